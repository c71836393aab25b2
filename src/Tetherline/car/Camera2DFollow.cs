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

/// <summary>Follows the player's car with damping and an x look-ahead, in the physics step.</summary>
public class Camera2DFollow : OvMonoBehaviour
{
    public bool IsFollowing;
    public Transform? Target;
    public float damping = 1f;
    public float lookAheadFactor = 3f;
    public float lookAheadReturnSpeed = 0.5f;
    public float lookAheadMoveThreshold = 0.1f;

    public void SetInitialPosition(Vector3 position)
    {
        // TODO(skeleton): remember position; offset z = camera z - target z
    }

    public void StartFollowing() => IsFollowing = true;
}
