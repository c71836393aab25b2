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

/// <summary>A turn's score point (trigger tagged "IndexPoint").</summary>
public class PointCollider : MonoBehaviour
{
    public PointIndexText? PointIndex;
    /// <summary>Passing it moves the car between the "Car" and "OverCar" layers.</summary>
    public bool IsSortChanger;
}
