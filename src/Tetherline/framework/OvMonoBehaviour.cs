using Microsoft.Xna.Framework;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.UI;

namespace Orvane;

/// <summary>
/// The studio's base behaviour: sibling components looked up once and cached (a missing one is looked up
/// again on the next access), and scale-in/out tweens. The engine has no 3D physics, so there is no 3D
/// rigid-body cache beside the 2D one.
/// </summary>
public abstract class OvMonoBehaviour : MonoBehaviour
{
    private Rigidbody2D? _rigidbody2d;
    private SpriteRenderer? _spriteRenderer;
    private MeshRenderer? _meshRenderer;
    private MeshFilter? _meshFilter;
    private TrailRenderer? _trailRenderer;
    private ParticleSystem? _particleSystem;
    private Animator? _animator;
    private Image? _image;
    private RectTransform? _rectTransform;

    /// <summary>Curve of <see cref="ScaleIn(float, Vector3)"/>.</summary>
    public EaseType scaleInEase;
    /// <summary>Curve of <see cref="ScaleOut"/>.</summary>
    public EaseType scaleOutEase;

    public Rigidbody2D? rigidbody2d => Cached(ref _rigidbody2d);
    public SpriteRenderer? spriteRenderer => Cached(ref _spriteRenderer);
    public MeshRenderer? meshRenderer => Cached(ref _meshRenderer);
    public MeshFilter? meshFilter => Cached(ref _meshFilter);
    public TrailRenderer? trailRenderer => Cached(ref _trailRenderer);
    public ParticleSystem? particleSystem => Cached(ref _particleSystem);
    public Animator? animator => Cached(ref _animator);
    public Image? image => Cached(ref _image);
    public RectTransform? rectTransform => Cached(ref _rectTransform);

    public void ScaleIn(float time) => ScaleIn(time, Vector3.One);

    public void ScaleIn(float time, Vector3 scale)
    {
        Tween.Stop(gameObject, "ScaleOut");
        Tween.ScaleTo(gameObject, new TweenArgs { Name = "ScaleIn", Scale = scale, Time = time, EaseType = scaleInEase });
    }

    public void ScaleOut(float time)
    {
        Tween.Stop(gameObject, "ScaleIn");
        Tween.ScaleTo(gameObject, new TweenArgs { Name = "ScaleOut", Scale = Vector3.Zero, Time = time, EaseType = scaleOutEase });
    }

    private T? Cached<T>(ref T? cache) where T : Component
    {
        if (!cache) cache = GetComponent<T>();
        return cache;
    }
}
