/*
 * Builds a seven-link chain above a floor and checks it in two phases: kinematic links must hold
 * their places exactly, and released links must fall and stay joined. The positions recorded after
 * a short first run are the reference for the still phase.
 */
using System.Numerics;
using Glowdeck.Art.Figures;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Art.Figures;

public sealed class ChainsTests
{
    [Fact]
    public void A_chain_hangs_still_until_its_links_are_let_go_then_drops_in_one_piece()
    {
        using var engine = new GameEngine();
        // The box is 1 high and centred at -0.5, so its top lies at height 0, which the final
        // heights are measured from.
        var floor = new SceneObject("floor").At(new Vector3(0, -0.5f, 0)).AddComponent<BoxCollider>();
        floor.Size = new Vector3(20, 1, 20);
        var chain = Chains.Build(null, links: 7);
        chain.Transform.Position = new Vector3(0, 3, 0);
        var links = chain.Transform.Children.Select(c => c.SceneObject.GetComponent<Rigidbody>()!).ToList();
        Assert.Equal(7, links.Count);
        Assert.All(links, l => Assert.True(l.IsKinematic));
        engine.RunFor(0.1f);
        var rest = links.Select(l => l.Position).ToList();
        // The first link sits 0.12 below the chain's origin, at 2.88.
        Assert.Equal(3 - 0.12f, rest[0].Y, 3);
        engine.RunFor(1);
        Assert.Equal(rest, links.Select(l => l.Position));

        foreach (var link in links)
            link.IsKinematic = false;
        engine.RunFor(4);
        for (int i = 0; i < links.Count; i++)
        {
            Assert.InRange(links[i].Position.Y, 0, 0.3f);
            if (i > 0)
                Assert.True(
                    Vector3.Distance(links[i].Position, links[i - 1].Position) < 0.3f,
                    $"link {i} came off"
                );
        }
    }
}
