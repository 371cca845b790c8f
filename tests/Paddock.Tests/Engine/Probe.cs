/*
 * Turns the engine callbacks of a Behaviour into "Label.Callback" entries in a list the test
 * supplies, so tests can compare the order of events across objects that share one list.
 */
using System.Collections;
using Paddock.Engine;

namespace Paddock.Tests.Engine;

/// <summary>A script that writes its reactions into a shared journal.</summary>
public sealed class Probe : Behaviour
{
    /// <summary>
    /// Callbacks that run while this is null leave no entry, so a test assigns it before the events
    /// it wants to see.
    /// </summary>
    public List<string>? Journal;
    public string Label = "probe";

    private void Note(string what) => Journal?.Add($"{Label}.{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");

    public IEnumerator Run(IEnumerator body) => body;
}
