using Orvane;
using Tetherline.Platform.Core;

namespace Tetherline.Road.Pieces;

/// <summary>
/// How many copies of each road piece the pool holds: single play keeps about 21 pieces, mostly straights, and
/// recycles the oldest; a race keeps every piece it lays, so a race reserves its whole road before it starts.
/// </summary>
public static class RoadPiecePool
{
    /// <summary>
    /// Made at scene start. Ten-minute autoplay runs over eight seeds kept at most 24 straights, 12 quarter
    /// turns, 12 half turns and 3 back turns alive at once; the turns get a margin on that.
    /// </summary>
    private static readonly (Prefab Template, int Amount)[] SinglePlay =
    {
        (RoadPieceBuilder.Straight, 24),
        (RoadPieceBuilder.QuarterTurn, 16),
        (RoadPieceBuilder.HalfTurn, 15),
        (RoadPieceBuilder.BackTurn, 4),
        (RoadPieceBuilder.Scaler, 1),
        (RoadPieceBuilder.Finish, 1),
    };

    /// <summary>
    /// The longest race (75 pieces before the finish) as its worst seed lays it, finish run and the straights
    /// cars lay past the finish included, with a little to spare.
    /// </summary>
    public static readonly (Prefab Template, int Amount)[] LongestRace =
    {
        (RoadPieceBuilder.Straight, 72),
        (RoadPieceBuilder.QuarterTurn, 34),
        (RoadPieceBuilder.HalfTurn, 24),
        (RoadPieceBuilder.BackTurn, 6),
        (RoadPieceBuilder.Scaler, 1),
        (RoadPieceBuilder.Finish, 1),
    };

    /// <summary>Pieces in the longest race road, all kinds together.</summary>
    public static int LongestRacePieces
    {
        get
        {
            int pieces = 0;
            foreach (var (_, amount) in LongestRace) pieces += amount;
            return pieces;
        }
    }

    /// <summary>Physics shapes of one piece, walls, surface parts, triggers and guides : about 50 measured. The piece reserve already spares room.</summary>
    private const int ShapesPerPiece = 50;

    /// <summary>
    /// Shape pairs overlapping at once: a car among the triggers, guides and gems of the pieces around it.
    /// Single play has reached 42; eight cars on a race road several times that.
    /// </summary>
    private const int ContactsReserved = 384;

    /// <summary>
    /// Live renderers at the busiest: a whole race road (about 140 pieces of surface, kerbs, fever surface,
    /// numbers and decor) in fever, with eight cars, their marks and the interface.
    /// </summary>
    private const int RenderersReserved = 4096;

    /// <summary>Every piece class as a pool item that grows on demand (only a race past its reserve ever grows it).</summary>
    public static void AddTemplates(ObjectPooler pooler)
    {
        int pieces = 0;
        foreach (var (template, amount) in SinglePlay)
        {
            pooler.ItemsToPool.Add(new ObjectPoolItem { ObjectToPool = template, AmountToPool = amount, ShouldExpand = true });
            pieces += amount;
        }
        // The broad phase's tree and move buffer sized for every piece at once: a piece's layer change or a
        // level's move touches all of its shapes in one step.
        Engine.Current.Physics.ReserveProxies(pieces * ShapesPerPiece);
        Engine.Current.Physics.ReserveContacts(ContactsReserved);
        Engine.Current.Render.ReserveRenderers(RenderersReserved);
    }

    /// <summary>Tops the pool up to a whole race road, so the road grows in the race without building anything; returns the copies made.</summary>
    public static int ReserveRace(ObjectPooler pooler)
    {
        int made = 0, pieces = 0;
        foreach (var (template, amount) in LongestRace)
        {
            made += pooler.Reserve(template, amount);
            pieces += amount;
        }
        var physics = Engine.Current.Physics;
        physics.ReserveProxies(physics.World.ContactManager.BroadPhase.ProxyCount + pieces * ShapesPerPiece);
        return made;
    }
}
