using Microsoft.Xna.Framework;
using Orvane;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;
using Tetherline.Platform.Rendering;

/// <summary>A pooled road piece: where the next piece starts, the turn's pivot and pin, and its gems.</summary>
public abstract class RoadObject : PoolableObject
{
    /// <summary>Below this alpha a cross-faded surface is switched off rather than drawn invisibly.</summary>
    private const float VisibleAlpha = 0.01f;

    public Pin? Pin;
    public Transform? EndPoint;
    public Transform? PivotPoint;
    /// <summary>The side walls; they move with the piece between the two road layers.</summary>
    public List<GameObject> Walls = new();
    /// <summary>The normal surface (drawn as meshes built from the piece's geometry).</summary>
    public List<Renderer> normalRoads = new();
    /// <summary>The fever surface, drawn over the same area.</summary>
    public List<Renderer> perfectRoads = new();
    /// <summary>Markings drawn on the surface (pin, lane marks) that move with it between the layers.</summary>
    public List<Renderer> decor = new();
    /// <summary>Other objects with colliders that follow the piece's physics layer (the score point).</summary>
    public List<GameObject> layeredObjects = new();
    public BoxCollider2D? enterCollider;
    // Sized for the most gems a piece is laid with, so a pooled piece's first gems do not grow it mid-game.
    public List<KaltoItem> activeKaltos = new(8);

    /// <summary>Told when a car's trigger enters this piece; cleared when the piece returns to the pool.</summary>
    public event Action<RoadObject, Car>? OnCarEntered;

    public bool IsLevelChangerEnd { get; set; }
    public bool IsLevelChangerMid { get; set; }
    public bool IsLevelChangerBegin { get; set; }
    /// <summary>Sequence number in the current road; 0 for the first piece laid.</summary>
    public int RoadCount { get; set; }

    public bool HasCarEnteredListener => OnCarEntered is not null;

    public override void Init()
    {
        IsLevelChangerEnd = false;
        IsLevelChangerMid = false;
        IsLevelChangerBegin = false;
        activeKaltos.Clear();
        HandlePerfectRoad();
    }

    public override void CleanUp()
    {
        OnCarEntered = null;
        if (enterCollider.IsAlive()) enterCollider.enabled = true;
        SetPhysicsLayer(RoadLayers.Normal);
        // The scale (size and hand) stays: the colliders keep the shapes built for it, and the road
        // creator hands this piece out again for a place of the same scale when it can.
        for (int i = 0; i < activeKaltos.Count; i++)
        {
            var gem = activeKaltos[i];
            // A collected gem may have been re-parented to its flight; that one is no longer ours to return.
            if (gem && gem.transform.parent == transform && gem.isActive) gem.Deactivate();
        }
        activeKaltos.Clear();
        SetPosition(Vector3.Zero);
        SetRotation(0f);
    }

    /// <summary>Raises <see cref="OnCarEntered"/>.</summary>
    protected void RaiseCarEntered(Car car) => OnCarEntered?.Invoke(this, car);

    public abstract RoadTypes GetRoadType();
    public abstract void ShowKaltos(int count);
    public abstract void ShowHighScoreLine(HighScoreLine line);

    public virtual Transform? GetEndPoint() => EndPoint;
    public virtual Transform? GetPerfectPoint() => EndPoint;
    public Transform? GetPivotPoint() => PivotPoint;
    public virtual float GetBaseRadius() => 0f;

    private static GameSettings Settings => Tetherline.Shared.GameContent.Current.Settings;

    public float GetInnerPerfectRadius() => (GetBaseRadius() - Settings.PerfectDistanceThreshold) * transform.localScale.Z;

    public float GetOuterPerfectRadius() => (GetBaseRadius() + Settings.PerfectDistanceThreshold) * transform.localScale.Z;

    public float GetPerfectEndPointDistance() => Settings.PerfectEndPointDistance * transform.localScale.Z;

    public virtual void ScaleDown() => transform.localScale = new Vector3(RoadDimensions.ScaledDown, RoadDimensions.ScaledDown, RoadDimensions.ScaledDown);
    public virtual void ScaleNormal() => transform.localScale = Vector3.One;
    public virtual void SetPointIndex(int index, Color textColor) { }
    public virtual void ShowIndexPoint() { }
    public virtual void HideIndexPoint() { }

    public virtual void HandlePerfectRoad()
    {
        float dial = Port<IRoadRace>.Instance?.FeverDial ?? 0f;
        Fade(perfectRoads, dial);
        Fade(normalRoads, 1f - dial);
    }

    private static void Fade(List<Renderer> renderers, float alpha)
    {
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            r.color = r.color.ChangeAlpha(alpha);
            r.enabled = alpha > VisibleAlpha;
        }
    }

    public virtual void SetPosition(Vector3 position) => transform.position = position;
    /// <summary>World rotation about z, in degrees.</summary>
    public virtual void SetRotation(float rotation) => transform.rotation = rotation;

    public virtual void ChangeSortLayer(string sortingLayer)
    {
        for (int i = 0; i < perfectRoads.Count; i++) perfectRoads[i].sortingLayerName = sortingLayer;
        for (int i = 0; i < normalRoads.Count; i++) normalRoads[i].sortingLayerName = sortingLayer;
        for (int i = 0; i < decor.Count; i++) decor[i].sortingLayerName = sortingLayer;
        SetPhysicsLayer(SortingLayers.PhysicsLayerOf(sortingLayer));
    }

    /// <summary>
    /// Moves the piece, its walls and its score point to the physics layer of that name, so that only cars on the
    /// same pass meet them.
    /// </summary>
    protected void SetPhysicsLayer(string layerName)
    {
        int layer = PhysicsLayers.NameToLayer(layerName);
        if (layer < 0) throw new ArgumentException($"'{layerName}' is not a physics layer.", nameof(layerName));
        gameObject.layer = layer;
        for (int i = 0; i < Walls.Count; i++) Walls[i].layer = layer;
        for (int i = 0; i < layeredObjects.Count; i++) layeredObjects[i].layer = layer;
    }

    /// <summary>The sorting layer of the piece's surface.</summary>
    public string GetSortingLayerName()
    {
        if (normalRoads.Count > 0) return normalRoads[0].sortingLayerName;
        var own = GetComponent<Renderer>();
        return own.IsAlive() ? own.sortingLayerName : SortingLayers.Road;
    }

    public void ActivatePin()
    {
        if (Pin.IsAlive()) Pin.ChangeColor(Color.White, EaseType.easeInSine);
    }

    public void DeactivatePin()
    {
        if (Pin.IsAlive()) Pin.Disable();
    }

    /// <summary>The pool that holds the gem pickups laid on pieces.</summary>
    public static readonly string GemPoolKind = typeof(KaltoItem).FullName ?? nameof(KaltoItem);

    /// <summary>A pooled gem on this piece at a local position, upright in the world; null when no gems are pooled.</summary>
    public KaltoItem? SpawnKalto(Vector3 localPosition)
    {
        var pooler = ObjectPooler.Instance;
        if (!pooler.IsAlive()) return null;
        var gem = pooler.GetPooledObject(GemPoolKind) as KaltoItem;
        if (gem is null) return null;
        gem.transform.SetParent(transform, false);
        // Back in the pool the gem kept the world size it had on its last piece; here it takes this one's.
        gem.transform.localScale = Vector3.One;
        gem.transform.localPosition = localPosition;
        gem.transform.rotation = 0f;
        activeKaltos.Add(gem);
        return gem;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (OnCarEntered is null || !other.gameObject.CompareTag(RoadTags.Car)) return;
        var car = other.GetComponent<Car>() ?? other.GetComponentInParent<Car>();
        if (car.IsAlive()) RaiseCarEntered(car);
    }
}
