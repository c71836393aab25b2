/*
 * Runs one endless coroutine from Start that waits first and then plays, so the first sound comes
 * after one interval.
 */
using System.Collections;
using Tetherline.Platform.Audio;
using Tetherline.Platform.Core;

/// <summary>Developer aid: plays its audio source every <see cref="RepeatRate"/> seconds.</summary>
public class AudioTester : MonoBehaviour
{
    public float RepeatRate = 1f;

    protected override void Start() => StartCoroutine(RepeatRoutine());

    private IEnumerator RepeatRoutine()
    {
        // Built once, so changing RepeatRate after Start has no effect.
        var wait = new WaitForSeconds(RepeatRate);
        while (true)
        {
            yield return wait;
            GetComponent<AudioSource>()?.Play();
        }
    }
}
