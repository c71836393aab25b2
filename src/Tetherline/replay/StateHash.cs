using Tetherline.Platform.Physics;

namespace Tetherline.Replay;

/// <summary>
/// A fingerprint of what a game's play decides: every car's place, heading, speed and life, and the score.
/// Floats go in by their bits, so the least drift shows. Allocates nothing.
/// </summary>
public static class StateHash
{
    public static uint Of(GameManager? game, CarFactory? factory)
    {
        uint h = 2166136261u;
        if (game.IsAlive()) h = Mix(h, game.Score);
        if (!factory.IsAlive()) return h;
        var cars = factory.carList;
        for (int i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            if (!car.IsAlive()) continue;
            var t = car.transform;
            var p = t.position;
            h = Mix(h, p.X);
            h = Mix(h, p.Y);
            h = Mix(h, t.rotation);
            h = Mix(h, car.IsDeath ? 1 : 0);
            var body = car.GetComponent<Rigidbody2D>();
            if (body.IsAlive())
            {
                var v = body.velocity;
                h = Mix(h, v.X);
                h = Mix(h, v.Y);
            }
        }
        return h;
    }

    private static uint Mix(uint h, float value) => Mix(h, BitConverter.SingleToInt32Bits(value));

    private static uint Mix(uint h, int value)
    {
        for (int i = 0; i < 4; i++)
        {
            h ^= (uint)(value >> (8 * i)) & 0xFF;
            h *= 16777619u;
        }
        return h;
    }
}
