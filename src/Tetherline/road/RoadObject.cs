using System.Collections;
using Microsoft.Xna.Framework;
using Orvane;
using Orvane.Haptic;
using Orvane.KaltoFlow;
using Orvane.Obsolete;
using Orvane.Popup;
using Orvane.Rating;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Audio;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.UI;

/// <summary>A pooled road piece: where the next piece starts, the turn's pivot and pin, and its gems.</summary>
public abstract class RoadObject : PoolableObject
{
    public Pin? Pin;
    public Transform? EndPoint;
    public Transform? PivotPoint;
    public List<GameObject> Walls = new();
    public List<SpriteRenderer> normalRoads = new();
    public List<SpriteRenderer> perfectRoads = new();
    public BoxCollider2D? enterCollider;
    public List<KaltoItem> activeKaltos = new();

    /// <summary>Told when a car's trigger enters this piece; cleared when the piece returns to the pool.</summary>
    public event Action<RoadObject, Car>? OnCarEntered;

    public bool IsLevelChangerEnd { get; set; }
    public bool IsLevelChangerMid { get; set; }
    public bool IsLevelChangerBegin { get; set; }
    /// <summary>Sequence number in the current road; 0 for the first piece laid.</summary>
    public int RoadCount { get; set; }

    public override void Init()
    {
        IsLevelChangerEnd = false;
        IsLevelChangerMid = false;
        IsLevelChangerBegin = false;
        activeKaltos = new List<KaltoItem>();
        HandlePerfectRoad();
    }

    public override void CleanUp()
    {
        OnCarEntered = null;
        // TODO(skeleton): enable enterCollider, physics layer "Road", ScaleNormal, return own gems, reset pose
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

    public float GetInnerPerfectRadius()
    {
        // TODO(skeleton): (GetBaseRadius() - PerfectDistanceThreshold) x local scale z
        return 0f;
    }

    public float GetOuterPerfectRadius()
    {
        // TODO(skeleton): (GetBaseRadius() + PerfectDistanceThreshold) x local scale z
        return 0f;
    }

    public float GetPerfectEndPointDistance()
    {
        // TODO(skeleton): PerfectEndPointDistance x local scale z
        return 0f;
    }

    public virtual void ScaleDown() => transform.localScale = new Vector3(0.75f, 0.75f, 0.75f);
    public virtual void ScaleNormal() => transform.localScale = Vector3.One;
    public virtual void SetPointIndex(int index, Color textColor) { }
    public virtual void ShowIndexPoint() { }
    public virtual void HideIndexPoint() { }

    public virtual void HandlePerfectRoad()
    {
        // TODO(skeleton): cross-fade perfect (FeverDial) and normal (1 - FeverDial) sprites, renderers on above 0.01
    }

    public virtual void SetPosition(Vector3 position) => transform.position = position;
    /// <summary>World rotation about z, in degrees.</summary>
    public virtual void SetRotation(float rotation) => transform.rotation = rotation;

    public virtual void ChangeSortLayer(string sortingLayer)
    {
        // TODO(skeleton): perfect then normal sprites get the sorting layer; object moves to the physics layer of that name
    }

    public string GetSortingLayerName()
    {
        // TODO(skeleton): sorting layer name of the piece's own sprite renderer
        return "";
    }

    public void ActivatePin()
    {
        if (Pin) Pin!.ChangeColor(Color.White, EaseType.easeInSine);
    }

    public void DeactivatePin()
    {
        if (Pin) Pin!.Disable();
    }

    public KaltoItem? SpawnKalto(Vector3 localPosition)
    {
        // TODO(skeleton): pooled gem parented here at localPosition, identity world rotation, added to activeKaltos
        return null;
    }
}
