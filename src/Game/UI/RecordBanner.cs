using System.Globalization;
using System.Numerics;
using System.Text;
using RingShot.Content;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.Save;

namespace RingShot.UI;

/// <summary>
/// "New record!" over play for a moment, with the records just beaten, one a line ("Best: 13", "Streak: 9"), on a plate
/// as tall as they need, and a fanfare once the cleared tower's own sound has played. It takes no press and holds
/// nothing up; it counts in game seconds, so it waits while play is held.
/// </summary>
public sealed class RecordBanner : Component, ILanguageFollower
{
    public WidgetGroup? Group;
    public Text? Lines;
    public float ShowTime = 2.6f;
    public float FadeTime = 0.3f;
    public float SoundDelay = 0.45f;

    /// <summary>Height of the plate with no line, and what each line adds, in canvas units.</summary>
    public float BaseHeight = 150f;
    public float LineHeight = 64f;
    private bool level;
    private bool streak;
    private bool perfect;
    private float age = -1f;
    private bool soundPlayed = true;

    internal bool IsShowing => age >= 0f;

    /// <summary>Shows the banner with the records named; a banner still up adds them to the ones it shows and starts again.</summary>
    public void Celebrate(bool newLevel, bool newStreak, bool newPerfect)
    {
        var showing = IsShowing;
        level = newLevel || (showing && level);
        streak = newStreak || (showing && streak);
        perfect = newPerfect || (showing && perfect);
        age = 0f;
        soundPlayed = false;
        Write();
        Place();
    }

    public void LanguageChanged() => Write();

    protected override void OnStart() => Place();

    protected override void OnFrame()
    {
        if (age < 0f)
        {
            return;
        }

        age += Time.DeltaTime;
        if (!soundPlayed && age >= SoundDelay)
        {
            soundPlayed = true;
            World.Services.Sound.Play(GameSounds.Record);
        }

        if (age >= ShowTime)
        {
            age = -1f;
        }

        Place();
    }

    private void Write()
    {
        if (Lines is null)
        {
            return;
        }

        var text = new StringBuilder();
        Append(text, level, Texts.Best, Records.Level);
        Append(text, streak, Texts.Streak, Records.Streak);
        Append(text, perfect, Texts.Perfect, Records.Perfect);
        Lines.Value = text.ToString();
        if (Group?.Object.GetComponent<Rect>() is { } plate)
        {
            var lines = (level ? 1 : 0) + (streak ? 1 : 0) + (perfect ? 1 : 0);
            plate.Size = plate.Size with { Y = BaseHeight + (lines * LineHeight) };
        }
    }

    private static void Append(StringBuilder text, bool shown, string key, Record record)
    {
        if (!shown)
        {
            return;
        }

        if (text.Length > 0)
        {
            text.Append('\n');
        }

        text.Append(LocalizationBase.GetTranslate(key)).Append(": ").Append(record.Get().ToString(CultureInfo.InvariantCulture));
    }

    // Fades in and out at its ends; springs a little as it appears, unless motion is reduced.
    private void Place()
    {
        if (Group is null)
        {
            return;
        }

        if (age < 0f)
        {
            Group.Alpha = 0f;
            return;
        }

        var reduced = MotionSetting.IsReduced;
        var fade = MathF.Max(FadeTime / MotionSetting.FadePace, 0.001f);
        Group.Alpha = Math.Clamp(MathF.Min(age, ShowTime - age) / fade, 0f, 1f);
        var pop = reduced ? 1f : 1f + (0.12f * MathF.Max(0f, 1f - (age / fade)));
        Group.Object.LocalScale = new Vector3(pop, pop, 1f);
    }
}
