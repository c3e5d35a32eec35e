using RingShot.Engine.Interface;

namespace RingShot.UI;

/// <summary>One choice of the options window: its value between a step back and a step on (the value steps on too), and a line under it.</summary>
public sealed class OptionStepper
{
    public Button? Previous;
    public Button? Next;
    public Button? Value;
    public Text? Text;
    public Text? Detail;

    /// <summary>Makes the three buttons step the choice by −1, +1 and +1.</summary>
    internal void Wire(Action<int> step)
    {
        Previous?.OnClick.AddListener(() => step(-1));
        Next?.OnClick.AddListener(() => step(1));
        Value?.OnClick.AddListener(() => step(1));
    }

    internal void Show(string? text, string? detail)
    {
        Text?.Value = text ?? string.Empty;
        Detail?.Value = detail ?? string.Empty;
    }
}
