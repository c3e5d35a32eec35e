using RingShot.Engine.Core;

namespace RingShot.Tests.Contract;

/// <summary>The calls a test's probes and routines make, in the order they happen.</summary>
internal sealed class CallLog : WorldSystem
{
    private readonly List<string> calls = [];

    public void Add(string call) => calls.Add(call);

    /// <summary>The calls since the last take.</summary>
    public string[] Take()
    {
        var taken = calls.ToArray();
        calls.Clear();
        return taken;
    }
}
