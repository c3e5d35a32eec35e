using RingShot.Engine.Ads;
using RingShot.Engine.Core;

namespace RingShot.Replays;

/// <summary>
/// The advertising network of a replayed run: it answers as the network answered in the frame the run asked (an
/// answer the tape does not hold is "not ready", no content, nothing showing), shows nothing, and reports a shown
/// advert's end as it came there: at once, or before the frame after the one it came in.
/// </summary>
public sealed class TapeAdNetwork(IReadOnlyList<AdAnswer> answers, World world) : IAdPlacements, IAdBanner
{
    private readonly bool[] used = new bool[answers.Count];
    private readonly List<(long Frame, Action<AdOutcome> Finished, AdOutcome Outcome)> due = [];
    private int shows;

    public bool IsShowing => Take(AdCall.Showing, string.Empty) is not null;

    public bool IsLoaded => false;

    public void Initialize(string gameId, bool testMode)
    {
    }

    public bool IsReady(string placementId) => Take(AdCall.Ready, placementId) is { Value: 1 };

    public AdContent? GetContent(string placementId) =>
        Take(AdCall.Content, placementId) is { Value: >= 0 } answer ? new AdContent(placementId, (AdContentKind)answer.Value) : null;

    public void Show(AdContent content)
    {
    }

    public void Show(AdContent content, Action<AdOutcome> finished)
    {
        var show = ++shows;
        for (var i = 0; i < answers.Count; i++)
        {
            var answer = answers[i];
            if (answer.Call != AdCall.Outcome || answer.Show != show || used[i])
            {
                continue;
            }

            used[i] = true;
            if (answer.Value >= AdAnswer.AtOnce)
            {
                finished((AdOutcome)(answer.Value - AdAnswer.AtOnce));
            }
            else
            {
                due.Add((answer.Frame, finished, (AdOutcome)answer.Value));
            }

            return;
        }
    }

    void IAdBanner.Initialize(string gameId, bool testMode)
    {
    }

    public void Load(string placementId)
    {
    }

    public void Show(string placementId)
    {
    }

    public void Hide(bool destroy)
    {
    }

    /// <summary>Reports the ends of shown adverts that came after frame <paramref name="frame"/> ended, before the next one runs.</summary>
    internal void DeliverAfter(long frame)
    {
        for (var i = 0; i < due.Count; i++)
        {
            if (due[i].Frame <= frame)
            {
                var (_, finished, outcome) = due[i];
                due.RemoveAt(i--);
                finished(outcome);
            }
        }
    }

    private AdAnswer? Take(AdCall call, string placement)
    {
        var frame = world.Time.FrameCount;
        for (var i = 0; i < answers.Count; i++)
        {
            var answer = answers[i];
            if (answer.Frame > frame)
            {
                break;
            }

            if (!used[i] && answer.Frame == frame && answer.Call == call && answer.Placement == placement)
            {
                used[i] = true;
                return answer;
            }
        }

        return null;
    }
}
