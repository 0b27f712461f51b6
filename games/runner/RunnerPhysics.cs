using Glowdeck.Engine;

namespace Vorlane7.Quiltrace;

/// <summary>The runner's physics layers: what the roll picks up, what blocks its steering and what its magnet reaches.</summary>
public static class RunnerLayers
{
    public const int Paper = 9;
    public const int Coin = 10;

    /// <summary>Walls and blocks that the roll cannot be steered into.</summary>
    public const int Obstacle = 8;

    /// <summary>The magnet's reach, which sees coins and nothing else.</summary>
    public const int Magnet = 20;

    /// <summary>The track's floor, which the roll rolls on and the pickups lying on it need not meet.</summary>
    public const int Track = 16;

    public const string ObstacleName = "Obstacle";

    /// <summary>Names the layers and keeps the magnet's reach to coins; a scene calls it as it builds.</summary>
    public static void Define()
    {
        // The other games number their layers their own way; none of their pairs kept apart stays so here.
        Physics.ResetLayerCollisions();
        Layers.Define(Paper, "Paper");
        Layers.Define(Coin, "Coin");
        Layers.Define(Obstacle, ObstacleName);
        Layers.Define(Magnet, "Magnet");
        Layers.Define(Track, "Track");
        for (int layer = 0; layer < 32; layer++)
            Physics.SetLayerCollision(Magnet, layer, layer == Coin);
        // Every sheet and coin of a course lies on the floor; kept apart, they are not pairs that
        // the trigger pass carries from step to step.
        Physics.SetLayerCollision(Track, Paper, false);
        Physics.SetLayerCollision(Track, Coin, false);
    }
}

/// <summary>The tags that tell the roll what it touched.</summary>
public static class RunnerTags
{
    public const string Death = "Death";
    public const string Finish = "Finish";
    public const string MagnetBoost = "MagnetBoost";
    public const string SpeedBoost = "SpeedBoost";
    public const string ChestBoost = "ChestBoost";
    public const string Saw = "Saw";
    public const string Grinder = "Grinder";
}
