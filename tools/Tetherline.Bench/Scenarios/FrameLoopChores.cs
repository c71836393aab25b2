using System.Collections;
using Tetherline.Platform.Core;

namespace Tetherline.Bench.Scenarios;

/// <summary>The rest of a game's frame: routines waiting a frame or cached seconds, and a repeating delayed call.</summary>
internal sealed class FrameLoopChores : MonoBehaviour
{
    private readonly WaitForSeconds halfSecond = new(0.5f);
    public int Ticks;

    protected override void Start()
    {
        StartCoroutine(EveryFrame());
        StartCoroutine(EveryHalfSecond());
        InvokeRepeating(Count, 0.25f, 0.25f);
    }

    private void Count() => Ticks++;

    private IEnumerator EveryFrame()
    {
        while (true) { Ticks++; yield return null; }
    }

    private IEnumerator EveryHalfSecond()
    {
        while (true) { Ticks++; yield return halfSecond; yield return WaitForEndOfFrame.Instance; }
    }
}
