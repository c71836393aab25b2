/*
 * Builds the engine, managers, pool and road that the car tests share, then hands out one car with
 * a scripted driver. Construction order matters: the managers run one frame first, the hand-laid
 * pieces then replace the active roads, and the car is taken from the pool last. From there a test
 * places the car, sets the driver's hold and steps; road pieces report entries to the race
 * coordinator. Disposing the track disposes the engine beneath it.
 */
using Tetherline.Tests;
using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.App;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;

namespace Tetherline.Tests.Cars;

/// <summary>
/// One car on a short hand-built road: a straight up from the origin, a right quarter turn, a straight
/// heading +x and a second right turn, with the race coordinator choosing pins and the pool holding the
/// car, wheel trails and pin joints. Positions follow the road geometry (straight 4.25, turn radius 4.575).
/// </summary>
internal sealed class CarTrack : IDisposable
{
    public const float StraightLength = 4.25f;
    public const float Radius = 4.575f;
    /// <summary>
    /// Length of the padding behind the four real pieces; with too few, the generator could reach
    /// the end of the list.
    /// </summary>
    private const int FillerPieces = 16;

    public readonly TestEngine Test;
    public readonly ObjectPooler Pool;
    public readonly GameManager Game;
    public readonly RacingManager Racing;
    public readonly RoadCreator Creator;
    public readonly RoadStraight Entry;
    public readonly RoadTurn Turn;
    public readonly RoadStraight Exit;
    public readonly RoadTurn NextTurn;
    public readonly Car Car;
    public readonly ScriptedDriver Driver;

    public CarTrack(bool player = true, CarTypes type = CarTypes.NormalCar, bool withArt = false)
    {
        Test = new TestEngine();
        string? art = withArt ? System.IO.Path.Combine(AppContext.BaseDirectory, "Content", "art") : null;
        var content = GameContent.Load(Test.Engine, GameData.DefaultFolder, art);
        var managers = new GameObject("Managers");
        Pool = new GameObject("Pool", managers.transform).AddComponent<ObjectPooler>();
        var template = CarBuilder.Create(type, new CarPort());
        // The same template object is listed here and used for Take below, which draws the car
        // from this pool.
        Pool.ItemsToPool.Add(new ObjectPoolItem { ObjectToPool = template.Template, AmountToPool = 1, ShouldExpand = true });
        Pool.ItemsToPool.Add(new ObjectPoolItem { ObjectToPool = WheelTrailBuilder.WheelTrail(), AmountToPool = 2, ShouldExpand = true });
        Pool.ItemsToPool.Add(new ObjectPoolItem { ObjectToPool = PinJoint.Template(), AmountToPool = 2, ShouldExpand = true });
        Game = new GameObject("GameManager", managers.transform).AddComponent<GameManager>();
        Creator = new GameObject("RoadCreator", managers.transform).AddComponent<RoadCreator>();
        var racingGo = new GameObject("RacingManager", managers.transform);
        Racing = racingGo.AddComponent<RacingManager>();
        Racing.roadCreator = Creator;

        // Each piece starts where the one before ends: Entry ends at (0, 4.25), Turn at (4.575,
        // 8.825) and Exit, rotated to run along +x, at (8.825, 8.825).
        Entry = Straight("Entry", new Vector2(0f, 0f), 0f);
        Turn = RightTurn("Turn", new Vector2(0f, StraightLength), 0f);
        Exit = Straight("Exit", new Vector2(Radius, StraightLength + Radius), -90f);
        NextTurn = RightTurn("NextTurn", new Vector2(Radius + StraightLength, StraightLength + Radius), -90f);
        Test.Step();
        // The generator found no road pieces in this pool; the test lays its own.
        Test.Engine.Log.Clear();
        // Must follow the step above, because the managers' first frame may touch this list and
        // the test road has to be what remains.
        Creator.ActiveRoads.Clear();
        foreach (var piece in new RoadObject[] { Entry, Turn, Exit, NextTurn })
        {
            Creator.ActiveRoads.Add(piece);
            // Entering one of these four pieces is what lets the coordinator follow the car and
            // choose its pin; the filler pieces are not subscribed.
            piece.OnCarEntered += Racing.OnCarEnteredToRoad;
        }
        // Road ahead, far off, so the generator never reaches the end of the list and recycles the test's pieces.
        for (int i = 0; i < FillerPieces; i++) Creator.ActiveRoads.Add(Straight("Filler", new Vector2(100f + 5f * i, 0f), 0f));

        Car = template.Take(Pool) ?? throw new InvalidOperationException("the pool made no car");
        Driver = new ScriptedDriver(player);
        Car.Driver = Driver;
        // Lets the car's own steps drive it; a test that works the swing by hand sets this back to
        // false.
        Game.IsStarted = true;
    }

    public Vector2 PinPosition => Turn.Pin!.transform.position.xy();
    public Vector2 CarPosition => Car.transform.position.xy();
    public Rigidbody2D Body => Car.rigidbody2d!;

    /// <summary>Puts the car at a point facing the heading (degrees from +x) and moving that way at speed.</summary>
    public void Place(Vector2 position, float headingDegrees, float speed)
    {
        // Sets position, rotation and velocity but leaves rope, pin road and driver as they were,
        // so a test must set those itself.
        Car.transform.position = new Vector3(position, 0f);
        // At rotation 0 the car faces +y, which is heading 90, hence the subtraction: heading 0
        // needs rotation -90.
        Car.transform.rotation = headingDegrees - 90f;
        Body.velocity = Helper.DegreeToDirection(headingDegrees) * speed;
    }

    public void Step(int frames = 1) => Test.Step(frames);

    /// <summary>
    /// Gives back the number of frames stepped, which callers divide by 60 for seconds; the default
    /// limit is ten seconds.
    /// </summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 600) => Test.StepUntil(condition, maxFrames);

    /// <summary>A static wall across the road, tagged and layered as the road's walls are.</summary>
    public GameObject Wall(Vector2 position, Vector2 size)
    {
        // The class has a field called Car, so global:: makes plain that the type is meant.
        var go = new GameObject("Wall") { tag = global::Car.RoadWallTag, layer = LayerMask.NameToLayer("RoadWall") };
        go.transform.position = new Vector3(position, 0f);
        go.AddComponent<BoxCollider2D>().size = size;
        return go;
    }

    private static RoadStraight Straight(string name, Vector2 position, float rotation)
    {
        var piece = Piece<RoadStraight>(name, position, rotation);
        piece.EndPoint = Point(piece.transform, "End", new Vector2(0f, StraightLength), 0f);
        return piece;
    }

    private static RoadTurn RightTurn(string name, Vector2 position, float rotation)
    {
        var piece = Piece<RoadTurn>(name, position, rotation);
        // The pivot lies one radius to the right of the entry and the end point one radius above
        // the pivot, so both ends of the quarter circle are 4.575 from it.
        piece.PivotPoint = Point(piece.transform, "Pivot", new Vector2(Radius, 0f), 0f);
        piece.EndPoint = Point(piece.transform, "End", new Vector2(Radius, Radius), -90f);
        var pin = new GameObject("Pin", piece.transform);
        // Shares the pivot's place, so the rope length on the ideal line equals the turn radius.
        pin.transform.localPosition = new Vector3(Radius, 0f, 0f);
        pin.AddComponent<Tetherline.Platform.Rendering.SpriteRenderer>();
        piece.Pin = pin.AddComponent<Pin>();
        return piece;
    }

    private static T Piece<T>(string name, Vector2 position, float rotation) where T : RoadObject, new()
    {
        var go = new GameObject(name) { tag = global::Car.RoadTag, layer = LayerMask.NameToLayer("Road") };
        go.transform.position = new Vector3(position, 0f);
        go.transform.rotation = rotation;
        // A trigger across the mouth of the piece: 0.3 deep and shifted by 0.15, it covers local y
        // from 0 to 0.3, so entry is reported at the start of the piece without blocking the car.
        var enter = go.AddComponent<BoxCollider2D>();
        enter.isTrigger = true;
        enter.size = new Vector2(3.6f, 0.3f);
        enter.offset = new Vector2(0f, 0.15f);
        var piece = go.AddComponent<T>();
        piece.enterCollider = enter;
        return piece;
    }

    /// <summary>
    /// Position and rotation are local to the parent, so the point follows the piece when that is
    /// moved or rotated.
    /// </summary>
    private static Transform Point(Transform parent, string name, Vector2 local, float rotation)
    {
        var t = new GameObject(name, parent).transform;
        t.localPosition = new Vector3(local, 0f);
        t.localRotation = rotation;
        return t;
    }

    public void Dispose() => Test.Dispose();
}
