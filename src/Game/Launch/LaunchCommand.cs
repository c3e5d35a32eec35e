/*
 * Turns the argument array into a LaunchOptions record, or into printed text and an exit code. The
 * constructor hangs the options, with their parsers and validators, on one root command. Parse
 * runs that command once: parsers and validators report problems by adding errors to the result,
 * and Parse looks at those errors first, then at a help or version request, and reads the option
 * values last. A value parser may therefore return null after adding an error, because that null
 * never reaches the options. Nothing here starts the game; the caller acts on the returned pair.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Reflection;
using RingShot.Content;
using RingShot.Desktop.Quality;
using RingShot.Engine.Core;
using RingShot.GameFlow;

namespace RingShot.Launch;

/// <summary>The command line: parses arguments into <see cref="LaunchOptions"/>, or prints usage.</summary>
public sealed class LaunchCommand
{
    /// <summary>
    /// Exit code for refused arguments, kept apart from the launcher's own 1, 3 and 4.
    /// GameLauncher.Run also returns it when the --replay file cannot be read.
    /// </summary>
    public const int UsageError = 2;

    /// <summary>
    /// ParseChoice compares with these texts and lists them, in this order, in its error. The
    /// HelpName of --ads spells them out by hand, so a new choice has to be added in both places.
    /// </summary>
    private static readonly (string Text, AdsChoice Value)[] AdsChoices =
        [("demo", AdsChoice.Demo), ("none", AdsChoice.None), ("finish", AdsChoice.Finish), ("skip", AdsChoice.Skip), ("fail", AdsChoice.Fail)];

    /// <summary>
    /// Same arrangement as the advert choices: the texts are matched exactly, and the HelpName of
    /// --quality repeats them.
    /// </summary>
    private static readonly (string Text, QualityMode Value)[] QualityModes =
        [("auto", QualityMode.Auto), ("high", QualityMode.High), ("low", QualityMode.Low)];

    private readonly RootCommand root = new("RingShot: drive the zigzag road and shoot every segment of each ring exactly once.");

    // No response files: an argument starting with @ is an argument like any other, never a file to read.
    private readonly ParserConfiguration parsing = new() { ResponseFileTokenReplacer = null };
    /// <summary>
    /// Invoked directly by PrintUsage, since the constructor replaces the action of the built-in
    /// --help option.
    /// </summary>
    private readonly HelpAction help = new();
    /// <summary>
    /// The root command's own --version option, kept so that Parse can tell that request from
    /// --help.
    /// </summary>
    private readonly VersionOption version;
    /// <summary>
    /// Has no description here because the scene names arrive with the constructor.
    /// </summary>
    private readonly Option<string> scene = new("--scene") { HelpName = "NAME", DefaultValueFactory = _ => ContentSetup.DefaultScene };
    /// <summary>
    /// Nullable, so that leaving the option out stays distinct from any number: null lets a
    /// windowed run go on until it is closed, and gives a headless one
    /// LaunchOptions.HeadlessFrames.
    /// </summary>
    private readonly Option<int?> frames = new("--frames") { Description = "Quit after this many frames", HelpName = "N", CustomParser = ParsePositive };
    private readonly Option<string?> screenshot = new("--screenshot") { Description = "Save the last frame as a PNG (needs a window and --frames)", HelpName = "FILE" };
    private readonly Option<int> seed = new("--seed") { Description = "Seed of the random generator", HelpName = "N" };
    private readonly Option<string?> dataDir = new("--data-dir") { Description = "Folder for preferences, log and screenshots", HelpName = "DIR" };
    private readonly Option<(int Width, int Height)?> size = new("--size") { Description = $"Window size in pixels [default: {Defaults.ScreenWidth}x{Defaults.ScreenHeight}]", HelpName = "WxH", CustomParser = ParseSize };
    private readonly Option<bool> headless = new("--headless") { Description = "Run without a window at fixed 1/60 s frames, on a fresh temporary data folder unless --data-dir is given" };
    private readonly Option<int?> level = new("--level") { Description = $"Level the game scene starts at, 1 to {Complexity.MaxLevel} [default: 1]", HelpName = "N", CustomParser = ParseLevel };
    private readonly Option<string?> language = new("--lang") { Description = "Language of the texts [default: the system's]", HelpName = "ru|en" };
    private readonly Option<bool> autoplay = new("--autoplay") { Description = "Let a scripted finger play" };
    /// <summary>
    /// Null when left out; LaunchOptions.AdNetwork then chooses by whether the run is headless.
    /// </summary>
    private readonly Option<AdsChoice?> ads = new("--ads") { Description = "Advertising network: the demo one drawn in the window, none, or an instant one whose adverts always finish, skip or fail [default: demo, none with --headless]", HelpName = "demo|none|finish|skip|fail", CustomParser = r => ParseChoice(r, "--ads", AdsChoices) };
    private readonly Option<bool> fps = new("--fps") { Description = "Show the frame time and frames per second across the top, and the drawing quality" };
    private readonly Option<bool> debugAds = new("--debug-ads") { Description = "Show buttons that ask for an interstitial and a rewarded video" };
    private readonly Option<QualityMode?> quality = new("--quality") { Description = "Drawing quality: auto draws with 4x multisampling on a graphics card and without it on a software renderer, steps multisampling off, then the 3D scene's resolution down to half while frames run late, and back up when there is room; high keeps 4x multisampling at full resolution; low draws without it at half resolution; the interface is always drawn at the window's own [default: auto]", HelpName = "auto|high|low", CustomParser = r => ParseChoice(r, "--quality", QualityModes) };
    private readonly Option<string?> saveReplay = new("--save-replay") { Description = "Write the run's last loss to FILE as the run ends, to watch again with --replay", HelpName = "FILE" };
    private readonly Option<string?> replay = new("--replay") { Description = "Watch a loss saved with --save-replay again; with --headless, check it: print the replayed loss's frame and reason", HelpName = "FILE" };
    private readonly Option<int?> frameRate = new("--frame-rate") { Description = "Frames per second of a windowed run [default: the display's refresh rate]", HelpName = "N", CustomParser = ParseFrameRate };

    /// <summary>
    /// Takes the scene names from the caller, so the help text and the check of --scene work from
    /// the same list.
    /// </summary>
    public LaunchCommand(IEnumerable<string> scenes)
    {
        // Copied once because the names are used twice, for the description and inside the
        // validator, and the sequence might not survive a second enumeration.
        string[] sceneNames = [.. scenes];
        scene.Description = $"Scene to start in: {string.Join(", ", sceneNames)}";
        OneOf(scene, sceneNames);
        OneOf(language, "ru", "en");
        dataDir.Validators.Add(r =>
        {
            // A null value passes, as the launcher then picks the folder itself; a name of nothing
            // but spaces is refused.
            if (r.GetValueOrDefault<string?>() is { } folder && string.IsNullOrWhiteSpace(folder))
            {
                r.AddError($"--data-dir takes a folder; an empty or blank name is refused (got '{folder}').");
            }
        });
        NamesAFile(saveReplay);
        NamesAFile(replay);
        // RootCommand brings its own version and help options. Giving both a LaunchRequest action
        // lets Parse recognise either by the action's type; Single throws at start-up if one of
        // them is missing.
        version = root.Options.OfType<VersionOption>().Single();
        version.Action = new LaunchRequest();
        root.Options.OfType<HelpOption>().Single().Action = new LaunchRequest();

        // An option is recognised once it is added to the root, so a new one needs its field, a
        // line here and a line in Parse.
        root.Options.Add(scene);
        root.Options.Add(frames);
        root.Options.Add(screenshot);
        root.Options.Add(seed);
        root.Options.Add(dataDir);
        root.Options.Add(size);
        root.Options.Add(headless);
        root.Options.Add(level);
        root.Options.Add(language);
        root.Options.Add(autoplay);
        root.Options.Add(ads);
        // Rules that join two options sit on the root command, where both results can be seen.
        // Without --ads there is no result to match, so a plain --headless passes.
        root.Validators.Add(r =>
        {
            // The token, not the value: a bad --ads has no value and is reported by its own parser.
            if (r.GetResult(ads)?.Tokens is [{ Value: "demo" }] && r.GetValue(headless))
            {
                r.AddError("--ads demo draws its adverts in a window; it cannot be used with --headless.");
            }
        });
        root.Options.Add(fps);
        root.Options.Add(debugAds);
        root.Options.Add(frameRate);
        root.Options.Add(quality);
        root.Options.Add(saveReplay);
        root.Options.Add(replay);
        // The launcher saves the picture when the frames run equal --frames minus 1, so with
        // --frames 60 it does so before running the 60th. Without a count that moment never comes.
        root.Validators.Add(r =>
        {
            if (r.GetValue(screenshot) is null)
            {
                return;
            }

            // Checked before the frame count, so a headless run without --frames gets one message
            // instead of two.
            if (r.GetValue(headless))
            {
                r.AddError("--screenshot needs a window; it cannot be used with --headless.");
            }
            else if (r.GetValue(frames) is null)
            {
                r.AddError("--screenshot saves the last frame of a run: give --frames too.");
            }
        });
    }

    /// <summary>The game's version: the informational version of its assembly.</summary>
    public static string Version =>
        typeof(LaunchCommand).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(LaunchCommand).Assembly.GetName().Version?.ToString()
        ?? "unknown";

    /// <summary>
    /// Parses <paramref name="args"/>. On success returns the options and a null exit code; on --help prints usage,
    /// on --version the version, to <paramref name="output"/> and returns exit code 0; on a bad argument (also next
    /// to --help or --version) prints the error and usage to <paramref name="error"/> and returns <see cref="UsageError"/>.
    /// </summary>
    public (LaunchOptions? Options, int? ExitCode) Parse(string[] args, TextWriter output, TextWriter error)
    {
        var result = root.Parse(args, parsing);
        // Errors come before the help and version requests, so a bad argument beside --help still
        // ends with UsageError.
        if (result.Errors.Count > 0)
        {
            foreach (var e in result.Errors)
            {
                error.WriteLine(e.Message);
            }

            error.WriteLine();
            PrintUsage(error);
            return (null, UsageError);
        }

        // The action is never invoked here; its type alone marks the request.
        if (result.Action is LaunchRequest)
        {
            if (result.GetResult(version) is not null)
            {
                output.WriteLine(Version);
            }
            else
            {
                PrintUsage(output);
            }

            return (null, 0);
        }

        // The size falls back as a pair, so a width given by the user is never joined with a
        // default height.
        var (width, height) = result.GetValue(size) ?? (Defaults.ScreenWidth, Defaults.ScreenHeight);
        // Frames, Ads, FrameRate and the texts other than Scene stay null when left out, because
        // LaunchOptions gives null a meaning; Scene, Level and Quality get their defaults here.
        return (new LaunchOptions
        {
            Scene = result.GetValue(scene) ?? ContentSetup.DefaultScene,
            Frames = result.GetValue(frames),
            Screenshot = result.GetValue(screenshot),
            Seed = result.GetValue(seed),
            DataDirectory = result.GetValue(dataDir),
            Width = width,
            Height = height,
            Headless = result.GetValue(headless),
            Level = result.GetValue(level) ?? 1,
            Language = result.GetValue(language),
            Autoplay = result.GetValue(autoplay),
            Ads = result.GetValue(ads),
            Fps = result.GetValue(fps),
            DebugAds = result.GetValue(debugAds),
            FrameRate = result.GetValue(frameRate),
            Quality = result.GetValue(quality) ?? QualityMode.Auto,
            SaveReplay = result.GetValue(saveReplay),
            Replay = result.GetValue(replay),
        }, null);
    }

    /// <summary>
    /// The help action needs a parse result and writes to the output set on it. Parsing an empty
    /// argument list supplies one, which lets the same usage text go to either writer.
    /// </summary>
    private void PrintUsage(TextWriter writer)
    {
        var request = root.Parse([], parsing);
        request.InvocationConfiguration.Output = writer;
        help.Invoke(request);
    }

    /// <summary>
    /// Refuses a blank file name while parsing, before any run starts, instead of when the replay
    /// is read or written. Null passes.
    /// </summary>
    private static void NamesAFile(Option<string?> option) => option.Validators.Add(r =>
    {
        if (r.GetValueOrDefault<string?>() is { } file && string.IsNullOrWhiteSpace(file))
        {
            r.AddError($"{option.Name} takes a file; an empty or blank name is refused (got '{file}').");
        }
    });

    /// <summary>Accepts only the given values, with a one-line message that lists them.</summary>
    private static void OneOf(Option option, params string[] values) => option.Validators.Add(r =>
    {
        // Ordinal comparison makes case count: "ru" passes and "RU" is refused.
        if (r.GetValueOrDefault<string?>() is { } value && !values.Contains(value, StringComparer.Ordinal))
        {
            r.AddError($"{option.Name} takes {Listed(values)} (got '{value}').");
        }
    });

    /// <summary>
    /// T is a struct so that null can mean "no match" without clashing with a real choice. The
    /// match is exact: "Demo" is refused with "--ads takes demo, none, finish, skip or fail (got
    /// 'Demo')."
    /// </summary>
    private static T? ParseChoice<T>(ArgumentResult result, string name, (string Text, T Value)[] choices)
        where T : struct
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : string.Empty;
        foreach (var (choice, value) in choices)
        {
            if (choice == text)
            {
                return value;
            }
        }

        result.AddError($"{name} takes {Listed([.. choices.Select(c => c.Text)])} (got '{text}').");
        return null;
    }

    /// <summary>"a, b or c".</summary>
    private static string Listed(string[] values) =>
        values.Length > 1 ? $"{string.Join(", ", values[..^1])} or {values[^1]}" : values[0];

    /// <summary>
    /// int.MaxValue stands for "no upper limit" and makes ParseWhole word its error as "of at least
    /// 1".
    /// </summary>
    private static int? ParsePositive(ArgumentResult result) => ParseWhole(result, int.MaxValue);

    private static int? ParseLevel(ArgumentResult result) => ParseWhole(result, Complexity.MaxLevel);

    private static int? ParseFrameRate(ArgumentResult result) => ParseWhole(result, LaunchOptions.MaximumFrameRate);

    /// <summary>
    /// Parses a whole number from 1 to the maximum, both included; anything else adds an error and
    /// gives null.
    /// </summary>
    private static int? ParseWhole(ArgumentResult result, int maximum)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : string.Empty;
        // NumberStyles.None takes digits alone, so "+5", "-5", " 5" and "1,000" fail, while "007"
        // gives 7. A number too big for an int, such as 2147483648, fails in TryParse and gets the
        // same message.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value >= 1 && value <= maximum)
        {
            return value;
        }

        var range = maximum == int.MaxValue ? "of at least 1" : $"from 1 to {maximum}";
        // The cast relies on the argument belonging to an option; a positional argument has
        // another kind of parent and would throw here.
        result.AddError($"{((OptionResult)result.Parent!).Option.Name} takes a whole number {range} (got '{text}').");
        return null;
    }

    /// <summary>
    /// Splits at either case of x, so "1280x720" and "1280X720" both give (1280, 720), while
    /// "800x600x2" makes three parts and is refused.
    /// </summary>
    private static (int, int)? ParseSize(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : string.Empty;
        var parts = text.Split('x', 'X');
        // Both bounds are included: with sides of 120 to 8192, "120x8192" passes and "100x800"
        // fails on its width.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= LaunchOptions.MinimumSide and <= LaunchOptions.MaximumSide
            && h is >= LaunchOptions.MinimumSide and <= LaunchOptions.MaximumSide)
        {
            return (w, h);
        }

        result.AddError($"--size takes WIDTHxHEIGHT in pixels, each {LaunchOptions.MinimumSide} to {LaunchOptions.MaximumSide} (got '{text}').");
        return null;
    }
}
