/*
 * Assembles each kind of road piece as a tree of game objects from the measurements in
 * RoadGeometry. The Prefab fields hold factories; each one leads to BuildPiece, which makes the
 * parts the kinds have in common, and then adds its own extras. Turns go through BuildTurn, and
 * the back turn adds its perfect point and crossing shades on top of that. The small helpers
 * create one child each and place it in its parent's local space, so the parts move, turn and
 * mirror with the piece.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;
using Tetherline.Platform.Rendering;

namespace Tetherline.Road.Build;

/// <summary>
/// The templates of the road pieces, built from their geometry: surfaces, walls, entry trigger, end and pivot
/// points, the pin, the score point with its number, the driver guides and each kind's extras.
/// </summary>
public static class RoadPieceBuilder
{
    public const float NumberSize = 2.2f;
    public const float PinSize = 1.5f;

    /// <summary>
    /// The lambda defers the building: geometry, meshes, sprites and layers are looked up when the
    /// factory runs.
    /// </summary>
    public static readonly Prefab Straight = new(nameof(RoadStraight), () => WithGemRoom(BuildStraight<RoadStraight>(RoadTypes.Straight)));
    public static readonly Prefab Scaler = new(nameof(RoadScaler), () => BuildScaler().gameObject);
    public static readonly Prefab Finish = new(nameof(RoadFinish), () => BuildFinish().gameObject);
    /// <summary>
    /// Turns are built right-handed; RoadTurn.SetFlip makes a left turn of one by negating its X
    /// scale.
    /// </summary>
    public static readonly Prefab QuarterTurn = new(nameof(RoadTurn), () => WithGemRoom(BuildTurn<RoadTurn>(RoadTypes.RightHalfTurn)));
    public static readonly Prefab HalfTurn = new(nameof(FullTurnRoad), () => WithGemRoom(BuildTurn<FullTurnRoad>(RoadTypes.RightFullTurn)));
    // Gems are parented to the piece while it is laid; room for them up front keeps play free of allocation.
    private const int GemRoom = 8;

    private static GameObject WithGemRoom(RoadObject piece)
    {
        // Reads the current child count, so it has to run after the piece is complete. A straight
        // without a pivot has six children (two surfaces, two walls, the end point and the
        // arrows), which makes room for 14.
        piece.transform.ReserveChildren(piece.transform.childCount + GemRoom);
        return piece.gameObject;
    }

    public static readonly Prefab BackTurn = new(nameof(RoadBackTurn), () => BuildBackTurn().gameObject);

    private static T BuildStraight<T>(RoadTypes kind) where T : RoadStraight, new()
    {
        var piece = BuildPiece<T>(kind);
        var arrows = new GameObject("Arrows", piece.transform);
        for (int i = 0; i < 2; i++)
        {
            // The two arrows land on the centre line at heights 1.35 and 2.9.
            var arrow = Sprite(arrows.transform, "Arrow", "prop/boost_arrow", new Vector2(0f, 1.35f + i * 1.55f), 0f, 1.3f, Order.Marking);
            // RoadStraight.ChangeSortLayer walks this list, so an arrow left out of it would stay
            // behind when the piece changes its sorting layer.
            piece.arrowSprites.Add(arrow);
        }
        // The group stays hidden until RoadStraight.AddForce switches it on.
        arrows.SetActive(false);
        piece.arrows = arrows;
        return piece;
    }

    private static RoadScaler BuildScaler()
    {
        // The geometry is looked up as ScalerRoad, although the finished piece answers Straight
        // from GetRoadType.
        var piece = BuildPiece<RoadScaler>(RoadTypes.ScalerRoad);
        // Arrows pointing in from both kerbs: the road narrows after this piece.
        const float x = RoadDimensions.HalfWidth - 0.75f;
        // Both arrows sit halfway along the piece, 0.75 in from its edges, and are rotated a
        // quarter turn in opposite directions so that they face each other.
        piece.decor.Add(Sprite(piece.transform, "NarrowLeft", "prop/boost_arrow", new Vector2(-x, RoadDimensions.StraightLength / 2f), -90f, 0.9f, Order.Marking));
        piece.decor.Add(Sprite(piece.transform, "NarrowRight", "prop/boost_arrow", new Vector2(x, RoadDimensions.StraightLength / 2f), 90f, 0.9f, Order.Marking));
        return piece;
    }

    private static RoadFinish BuildFinish()
    {
        var piece = BuildPiece<RoadFinish>(RoadTypes.Finish);
        // The finish geometry must define this pose; Value throws if it is null.
        var at = RoadGeometry.For(RoadTypes.Finish).FinishLine!.Value;
        piece.finishLine = Sprite(piece.transform, "FinishLine", "prop/finish_line", at.Position, at.Rotation, 1f, Order.Marking);
        // Replaces the 1 by 1 size given by Sprite with a strip as wide as the road and 0.5 deep.
        piece.finishLine.size = new Vector2(RoadDimensions.Width, 0.5f);

        var confettiGo = new GameObject("Confetti", piece.transform);
        confettiGo.transform.localPosition = new Vector3(at.Position, 0f);
        var confetti = confettiGo.AddComponent<ParticleSystem>();
        confetti.sprite = Engine.Current.Render.Sprites.Find("fx/confetti");
        confetti.sortingLayerName = SortingLayers.Effects;
        confetti.main.loop = false;
        confetti.main.playOnAwake = false;
        confetti.main.duration = 1.5f;
        confetti.main.startLifetime = new FloatRange(1f, 2f);
        confetti.main.startSpeed = new FloatRange(3f, 7f);
        confetti.main.startSize = new FloatRange(0.12f, 0.25f);
        confetti.main.startColor = new ColorRange(new Color(255, 77, 121), new Color(255, 228, 92));
        // With no steady rate, the burst of 120 particles at time 0 is the whole effect. As the
        // system neither loops nor plays on awake, it takes an explicit call to set it off.
        confetti.emission.rateOverTime = 0f;
        confetti.emission.SetBursts(new ParticleBurst(0f, 120));
        piece.confetti = confetti;
        return piece;
    }

    private static T BuildTurn<T>(RoadTypes kind) where T : RoadTurn, new()
    {
        var piece = BuildPiece<T>(kind);
        var g = RoadGeometry.For(kind);
        AddPin(piece, g);
        // 0.5 places the number halfway round the arc.
        AddScorePoint(piece, g, NumberSpot(g, 0.5f));
        AddGuides(piece, g);
        return piece;
    }

    private static RoadBackTurn BuildBackTurn()
    {
        var g = RoadGeometry.For(RoadTypes.RightBackTurn);
        // BuildTurn already supplies the surfaces, walls, pin, score point and guides, so only the
        // loop's own parts follow.
        var piece = BuildTurn<RoadBackTurn>(RoadTypes.RightBackTurn);
        piece.PerfectPoint = Point(piece.transform, "PerfectPoint", g.PerfectPoint);
        // Where the road leaving the loop crosses the entry.
        var crossing = new Vector2(0f, g.Exit.Position.Y);
        // The entry runs along x = 0 and the exit road cuts across it at the exit's height, which
        // gives the crossing point. Both shades lie on that one spot; the piece holds them in
        // separate fields so that each can be handled alone.
        piece.EnterRoad = Shade(piece.transform, "EnterShade", crossing);
        piece.ExitRoad = Shade(piece.transform, "ExitShade", crossing);
        return piece;
    }

    private static T BuildPiece<T>(RoadTypes kind) where T : RoadObject, new()
    {
        var g = RoadGeometry.For(kind);
        var go = new GameObject(typeof(T).Name) { tag = RoadTags.Road, layer = PhysicsLayers.NameToLayer(RoadLayers.Normal) };
        // The component is added before the parts because the steps below fill its lists and
        // references.
        var piece = go.AddComponent<T>();

        piece.normalRoads.Add(Surface(go.transform, "Surface", RoadSurfaces.Normal(kind), Order.Surface));
        piece.perfectRoads.Add(Surface(go.transform, "FeverSurface", RoadSurfaces.Fever(kind), Order.FeverSurface));

        // The trigger is on the root, which carries the Road tag, so a car that enters it finds
        // the tag and the piece on the same object. Size is the full width and height, hence the
        // doubling: half extents of 3 by 0.2 give a box of 6 by 0.4.
        var enter = go.AddComponent<BoxCollider2D>();
        enter.isTrigger = true;
        enter.offset = g.EnterTrigger.Pose.Position;
        enter.size = g.EnterTrigger.HalfExtents * 2f;
        piece.enterCollider = enter;

        piece.Walls.Add(Wall(go.transform, "LeftWall", g.LeftWall));
        piece.Walls.Add(Wall(go.transform, "RightWall", g.RightWall));
        piece.EndPoint = Point(go.transform, "EndPoint", g.Exit);
        // Kinds without a pivot skip this and leave PivotPoint unset. Turns cannot do without one,
        // because AddPin reads the same value unconditionally.
        if (g.Pivot.HasValue) piece.PivotPoint = Point(go.transform, "PivotPoint", new RoadPose(g.Pivot.Value, 0f));
        return piece;
    }

    private static void AddPin(RoadTurn piece, RoadPieceGeometry g)
    {
        var go = new GameObject("Pin", piece.transform);
        go.transform.localPosition = new Vector3(g.Pivot!.Value, 0f);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = Engine.Current.Render.Sprites.Find("prop/pin_lit");
        renderer.size = new Vector2(PinSize, PinSize);
        renderer.sortingLayerName = SortingLayers.Road;
        renderer.sortingOrder = Order.Pin;
        piece.decor.Add(renderer);
        piece.Pin = go.AddComponent<Pin>();
        // Each roped car hangs its pooled joint under the pin; room for all of them is made with the piece.
        go.transform.ReserveChildren(Pin.MostRopedCars);
    }

    /// <summary>
    /// Makes two sibling objects, a trigger box and a number, so that the trigger's rotation does
    /// not turn the number. The trigger's PointCollider refers to the number, the number refers to
    /// the turn, and the turn keeps it as RoadIndexText for SetPointIndex and the alpha changes.
    /// The geometry must define a score point, or Value throws.
    /// </summary>
    private static void AddScorePoint(RoadTurn piece, RoadPieceGeometry g, Vector2 numberAt)
    {
        var box = g.ScorePoint!.Value;
        var pointGo = new GameObject("ScorePoint", piece.transform) { tag = RoadTags.IndexPoint };
        pointGo.transform.localPosition = new Vector3(box.Pose.Position, 0f);
        pointGo.transform.localRotation = box.Pose.Rotation;
        var trigger = pointGo.AddComponent<BoxCollider2D>();
        trigger.isTrigger = true;
        trigger.size = box.HalfExtents * 2f;
        piece.layeredObjects.Add(pointGo);

        var numberGo = new GameObject("Number", piece.transform);
        numberGo.transform.localPosition = new Vector3(numberAt, 0f);
        var text = numberGo.AddComponent<WorldText>();
        text.fontSize = NumberSize;
        text.sortingLayerName = SortingLayers.Road;
        text.sortingOrder = Order.Number;
        text.color = Color.White;
        var number = numberGo.AddComponent<PointIndexText>();
        number.text = text;
        number.Road = piece;
        piece.RoadIndexText = number;

        var point = pointGo.AddComponent<PointCollider>();
        point.PointIndex = number;
        point.IsSortChanger = g.ScorePointChangesLayer;
    }

    private static void AddGuides(RoadObject piece, RoadPieceGeometry g)
    {
        // Each guide is a trigger on a physics layer of its own, so one sort can be told from
        // another by layer. A turn's geometry has to define all three boxes, since Value throws on
        // null.
        Guide(piece.transform, "FlingGuide", "AIFlingGuide", g.FlingGuide!.Value);
        Guide(piece.transform, "EarlyReleaseGuide", "AIEarlyReleaseGuide", g.EarlyReleaseGuide!.Value);
        Guide(piece.transform, "ReleaseGuide", "AIReleaseGuide", g.ReleaseGuide!.Value);
    }

    /// <summary>A point on the centre line of the turn's arc, <paramref name="along"/> of the way round it.</summary>
    private static Vector2 NumberSpot(RoadPieceGeometry g, float along)
    {
        // Steps over the leading sections that share one exact rotation, the straight run before
        // the arc. Rotations 0, 0, 0, 10, 20, 30, 40 stop it at index 2. The length test keeps it
        // inside the array when no section turns at all; there must be at least one section.
        int arcStart = 0;
        while (arcStart + 1 < g.Sections.Length && g.Sections[arcStart + 1].Rotation == g.Sections[arcStart].Rotation) arcStart++;
        // Carries on from that example: 6 - 2 = 4 steps remain, half of them is 2, and index 4 is
        // the section at rotation 20. A fraction is cut off, so 5 steps also give 2, and an along
        // of 1 gives the last section.
        int i = arcStart + (int)((g.Sections.Length - 1 - arcStart) * along);
        return g.Sections[i].Position;
    }

    private static MeshRenderer Surface(Transform parent, string name, Mesh mesh, int order)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sortingLayerName = SortingLayers.Road;
        renderer.sortingOrder = order;
        return renderer;
    }

    private static GameObject Wall(Transform parent, string name, Vector2[] points)
    {
        var go = new GameObject(name, parent) { tag = RoadTags.RoadWall, layer = PhysicsLayers.NameToLayer(RoadLayers.Normal) };
        // Unlike the other colliders built here, this one is not made a trigger, so it is a solid
        // edge along the given points.
        go.AddComponent<EdgeCollider2D>().points = points;
        return go;
    }

    private static Transform Point(Transform parent, string name, RoadPose pose)
    {
        var t = new GameObject(name, parent).transform;
        // The pose is local, so the end, pivot and perfect points stay correct when the piece is
        // placed, scaled or mirrored.
        t.localPosition = new Vector3(pose.Position, 0f);
        t.localRotation = pose.Rotation;
        return t;
    }

    private static void Guide(Transform parent, string name, string layer, RoadBox box)
    {
        var go = new GameObject(name, parent) { layer = PhysicsLayers.NameToLayer(layer) };
        go.transform.localPosition = new Vector3(box.Pose.Position, 0f);
        go.transform.localRotation = box.Pose.Rotation;
        var trigger = go.AddComponent<BoxCollider2D>();
        trigger.isTrigger = true;
        trigger.size = box.HalfExtents * 2f;
    }

    private static Transform Shade(Transform parent, string name, Vector2 at)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(at, 0f);
        go.AddComponent<MeshFilter>().sharedMesh = RoadSurfaces.CrossingShade();
        var renderer = go.AddComponent<MeshRenderer>();
        // Always on the lower road, whichever pass this piece is.
        renderer.sortingLayerName = SortingLayers.Road;
        // At 20 the shade lies over the lower road's markings (5), number (6) and pin (8).
        renderer.sortingOrder = Order.CrossingShade;
        return go.transform;
    }

    private static SpriteRenderer Sprite(Transform parent, string name, string sprite, Vector2 at, float rotation, float size, int order)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(at, 0f);
        go.transform.localRotation = rotation;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = Engine.Current.Render.Sprites.Find(sprite);
        // Square by default; a caller that needs another shape sets the size afterwards, as
        // BuildFinish does.
        renderer.size = new Vector2(size, size);
        renderer.sortingLayerName = SortingLayers.Road;
        renderer.sortingOrder = order;
        return renderer;
    }


    /// <summary>Draw order within a piece's sorting layer.</summary>
    private static class Order
    {
        /// <summary>
        /// The normal and fever surfaces cover the same ground, so when both are drawn the higher
        /// fever order hides the normal one.
        /// </summary>
        public const int Surface = 0;
        public const int FeverSurface = 1;
        public const int Marking = 5;
        public const int Number = 6;
        public const int Pin = 8;
        /// <summary>Above every lower-road surface, under everything of the upper pass.</summary>
        public const int CrossingShade = 20;
    }
}
