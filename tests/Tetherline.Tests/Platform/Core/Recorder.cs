/*
 * Turns callbacks into strings such as "p.Awake", built from the id and the callback name. Several
 * recorders can be given one list, which then shows the order across objects. Journal and Id are
 * read at the moment of each call, so set them before the callbacks a test wants to see.
 */
using Tetherline.Platform.Core;

namespace Tetherline.Tests.Platform.Core;

/// <summary>A behaviour that writes every lifecycle call it gets into a shared journal.</summary>
public sealed class Recorder : MonoBehaviour
{
    /// <summary>
    /// Starts as a list of its own, so an Awake that runs inside AddComponent has somewhere to
    /// write.
    /// </summary>
    public List<string> Journal = new();
    public string Id = "";

    private void Note(string what) => Journal.Add(Id + "." + what);

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
    protected internal override void OnApplicationPause(bool paused) => Note("Pause:" + paused);
    protected internal override void OnApplicationQuit() => Note("Quit");
}
