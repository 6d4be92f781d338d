/*
 * Stands in for a real manager in start-up tests: Initialize waits the set number of frames, then
 * succeeds, fails or throws. The state goes from Waiting through Working to its end, and the save
 * methods do nothing.
 */
using System.Collections;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.Shared;

namespace PippetMuseum.Game.Tests.Harness;

/// <summary>A manager that takes a few frames and ends as told.</summary>
public sealed class FakeManager : Component, IManager
{
    private InitializationState _state = InitializationState.Waiting;

    public bool Fails { get; set; }
    public bool Throws { get; set; }
    public int Frames { get; set; } = 2;
    public int InitializeCalls { get; private set; }

    public IEnumerator Initialize()
    {
        InitializeCalls++;
        _state = InitializationState.Working;
        for (var i = 0; i < Frames; i++) yield return null;
        // The exception comes from a nested routine, one step after the waits, while the state
        // still reads Working. Throws is looked at before Fails.
        if (Throws) yield return Throw();
        _state = Fails ? InitializationState.Failed : InitializationState.Initialized;
    }

    private static IEnumerator Throw()
    {
        yield return null;
        throw new InvalidOperationException("A step of the fake failed.");
    }

    public InitializationState GetManagerInitializationState() => _state;
    public bool ReadManagerData(ref string serializedFile) => false;
    public bool SaveManagerData() => false;
    public void ResetManagerProgress() { }
}
