using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using RingShot.Engine.Storage;
using RingShot.GameFlow;

namespace RingShot.Replays;

/// <summary>
/// The last loss of a run as a small file (JSON), to watch again or to attach to a bug report. It carries its format's
/// name and version and the game's build: a run plays again exactly only in the build that recorded it, so a file of
/// another build, of a newer format, a foreign or a damaged one is refused with one line saying why. Files are read
/// only when they are regular files of at most <see cref="MaxBytes"/>.
/// </summary>
public static class ReplayFile
{
    public const string Format = "RingShot replay";
    public const int Version = 1;
    public const int MaxBytes = 8 * 1024 * 1024;

    /// <summary>More draws of the random generator than a run makes, so a damaged count cannot keep the start busy.</summary>
    private const long MaxDraws = 50_000_000;

    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter() },
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    /// <summary>Writes <paramref name="recording"/>, recorded by build <paramref name="game"/>, to <paramref name="path"/>.</summary>
    /// <exception cref="IOException">The file cannot be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be written.</exception>
    public static void Save(RunRecording recording, string game, string path)
    {
        var document = new ReplayDocument(Format, Version, game, recording.Start, [.. recording.Deltas], [.. recording.Events], [.. recording.Ads], recording.Loss);
        File.WriteAllBytes(path, JsonSerializer.SerializeToUtf8Bytes(document, Options));
    }

    /// <summary>Reads a replay file recorded by build <paramref name="game"/>.</summary>
    /// <param name="problem">Why the file was refused, in one line; null when it was read.</param>
    /// <returns>The recording, or null when the file was refused.</returns>
    public static RunRecording? TryLoad(string path, string game, out string? problem)
    {
        byte[] bytes;
        try
        {
            bytes = RegularFile.ReadAll(path, MaxBytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            problem = $"The replay '{path}' cannot be read: {OneLine(ex.Message)}";
            return null;
        }

        ReplayDocument? document;
        try
        {
            // A file saved again by an editor may start with the byte order mark.
            var json = bytes.AsSpan();
            document = JsonSerializer.Deserialize<ReplayDocument>(json.StartsWith(ByteOrderMark) ? json[ByteOrderMark.Length..] : json, Options);
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or ArgumentException or InvalidOperationException)
        {
            problem = $"'{path}' is not a RingShot replay, or it is damaged: {OneLine(ex.Message)}";
            return null;
        }

        problem = Refusal(document, game);
        if (problem is not null)
        {
            problem = $"The replay '{path}' is refused: {problem}";
            return null;
        }

        try
        {
            return new RunRecording(document!.Start!, document.Deltas!, document.Events!, document.Ads!, document.Loss!.Value);
        }
        catch (ArgumentException ex)
        {
            problem = $"The replay '{path}' is damaged: {OneLine(ex.Message)}";
            return null;
        }
    }

    private static string? Refusal(ReplayDocument? document, string game)
    {
        if (document is null || document.Format != Format)
        {
            return "it is not a RingShot replay.";
        }

        if (document.Version > Version)
        {
            return $"it was written in a newer format ({document.Version}) than this game reads ({Version}).";
        }

        if (document.Version != Version)
        {
            return $"its format version {document.Version} is unknown.";
        }

        if (document.Game != game)
        {
            return $"it was recorded by RingShot {document.Game}, and plays again only there (this is {game}).";
        }

        return Damage(document) is { } damage ? $"it is damaged ({damage})." : null;
    }

    /// <summary>What is out of place in a file that is otherwise a replay of this build, or null.</summary>
    private static string? Damage(ReplayDocument document)
    {
        if (document.Start is not { } start || document.Deltas is not { } deltas || document.Events is not { } events
            || document.Ads is not { } ads || document.Loss is not { } loss)
        {
            return "a part is missing";
        }

        if (start.Content is null || start.Language is null || start.Preferences is null || start.HeldKeys is null
            || start.Content.StartLevel is < 1 or > Complexity.MaxLevel)
        {
            return "its start is incomplete";
        }

        if (start.Random.Draws is < 0 or > MaxDraws || start.Clock.FrameCount < 0 || !double.IsFinite(start.Clock.Time)
            || !double.IsFinite(start.Clock.RealTime) || !double.IsFinite(start.PhysicsAccumulator) || !Finite(start.ScreenSize)
            || start.ScreenSize.X < 1f || start.ScreenSize.Y < 1f || !Finite(start.PointerPosition))
        {
            return "its start is out of range";
        }

        foreach (var delta in deltas)
        {
            if (!float.IsFinite(delta) || delta is < 0f or > 1f)
            {
                return "a frame's time is out of range";
            }
        }

        for (var i = 0; i < events.Length; i++)
        {
            var entry = events[i];
            if ((i > 0 && entry.Frame < events[i - 1].Frame) || !Enum.IsDefined(entry.Kind) || !Enum.IsDefined(entry.Key)
                || !float.IsFinite(entry.X) || !float.IsFinite(entry.Y))
            {
                return $"input entry {i + 1} is out of place";
            }
        }

        foreach (var answer in ads)
        {
            if (answer.Placement is null || !Enum.IsDefined(answer.Call))
            {
                return "an advertising answer is out of place";
            }
        }

        return Enum.IsDefined(loss.Cause) && loss.Struck is not null ? null : "its loss is out of place";
    }

    private static bool Finite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");
}
