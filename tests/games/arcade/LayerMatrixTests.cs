using Glowdeck.Engine;
using Vorlane7.Quiltrace;
using Vorlane7.Zestmark;
using Xunit;

namespace Glowdeck.Tests.Games.Arcade;

using Physics = Glowdeck.Engine.Physics;

/// <summary>
/// The physics layer matrix lasts the whole run, and the runner and the shooter number their
/// layers each their own way: the shooter's enemy reach is the runner's coin.
/// </summary>
public sealed class LayerMatrixTests
{
    private static string Matrix()
    {
        var rows = new char[32 * 33];
        for (int a = 0; a < 32; a++)
        {
            for (int b = 0; b < 32; b++)
                rows[a * 33 + b] = Physics.GetLayerCollision(a, b) ? '1' : '.';
            rows[a * 33 + 32] = '\n';
        }
        return new string(rows);
    }

    [Theory]
    [InlineData("runner")]
    [InlineData("shooter")]
    public void A_game_keeps_the_layers_it_keeps_on_its_own_after_the_other_game(string game)
    {
        Action define = game == "runner" ? RunnerLayers.Define : ShooterLayers.Define;
        Action other = game == "runner" ? ShooterLayers.Define : RunnerLayers.Define;
        using var engine = new GameEngine();
        define();
        string alone = Matrix();
        other();
        define();
        Assert.Equal(alone, Matrix());
    }
}
