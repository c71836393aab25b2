/*
 * Runs a small crowded simulation and folds the path of each body into one number, so that equal
 * numbers stand for equal runs. The seed sets start positions, velocities and pushes through the
 * engine's own random source. Seed 7 run twice must agree, and seed 8 must differ, which shows
 * that the number really depends on the run.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;

namespace Tetherline.Tests.Platform.Physics;

public class DeterminismTests
{
    [Fact]
    public void The_same_seed_and_input_give_the_same_body_positions()
    {
        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
    }

    /// <summary>Cars in a walled box bumping into each other and the walls, with random pushes.</summary>
    private static long Run(int seed)
    {
        using var t = new TestEngine(seed);
        var random = t.Engine.Random;
        foreach (var x in new[] { -5f, 5f }) PhysicsFixtures.ChainWall(x, "Default", name: "side");
        var bodies = new List<Rigidbody2D>();
        for (int i = 0; i < 6; i++)
        {
            var rb = PhysicsFixtures.Car(new Vector2(-3f + i, random.Range(-1f, 1f)), random.InsideUnitCircle * 5f, "Default");
            bodies.Add(rb);
        }
        long hash = 17;
        for (int frame = 0; frame < 240; frame++)
        {
            // Pushes fall on frames 0, 30 and so on to 210. They draw from the same source as the
            // setup, so adding or reordering a draw changes the values after it.
            if (frame % 30 == 0) bodies[random.Range(0, bodies.Count)].AddForce(random.InsideUnitCircle * 50f);
            t.Step();
            foreach (var rb in bodies)
            {
                var p = rb.position;
                // Hashes the raw bits, so even a difference in the last bit of a float shows.
                hash = hash * 31 + BitConverter.SingleToInt32Bits(p.X);
                hash = hash * 31 + BitConverter.SingleToInt32Bits(p.Y);
                hash = hash * 31 + BitConverter.SingleToInt32Bits(rb.rotation);
            }
        }
        return hash;
    }
}
