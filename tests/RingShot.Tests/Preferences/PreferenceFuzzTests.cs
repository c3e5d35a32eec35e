/*
 * Builds a valid preference file from tokens, damages it at random and loads it, 2500 times over.
 * Mutate makes the bytes, the test writes them and opens a store, and the log decides which
 * outcome is checked. With an error logged, the store must be empty and the same bytes must lie in
 * one file set aside; without one, prefs.json must be untouched. The cases share one folder, so
 * each has to leave it ready for the next.
 */
using System.Text;
using RingShot.Engine.Core;
using RingShot.Engine.Preferences;
using RingShot.Tests.Support;

namespace RingShot.Tests.Preferences;

/// <summary>Seeded random damage to a valid file: every load either reads it or sets it aside, and none throws.</summary>
public sealed class PreferenceFuzzTests : IDisposable
{
    private const int Cases = 2500;

    /// <summary>
    /// Joined with spaces these form one valid file with an int, two floats, one of them the quoted
    /// "NaN", and a string with escapes under a non-ASCII key.
    /// </summary>
    private static readonly string[] ValidTokens =
    [
        "{", "\"Money\"", ":", "{", "\"int\"", ":", "120", "}", ",",
        "\"Volume\"", ":", "{", "\"float\"", ":", "0.5", "}", ",",
        "\"Loud\"", ":", "{", "\"float\"", ":", "\"NaN\"", "}", ",",
        "\"Имя\"", ":", "{", "\"string\"", ":", "\"Танк \\\" \\n\"", "}", "}",
    ];

    /// <summary>
    /// Mixes legal JSON in unexpected places, such as true or [], with values past a limit, such as
    /// 2147483648, one above int.MaxValue, deep nesting, duplicate keys and raw bytes that cannot
    /// be written as C# text.
    /// </summary>
    private static readonly byte[][] OddTokens =
    [
        .. new[]
        {
            "\"\\ud800\"", "\"\\udc00\"", "\"\\ud800\\u0041\"", "\"\\uDBFF\"", "1e400", "-1e400", "1e-400",
            "99999999999999999999999", "-2147483649", "2147483648", "NaN", "Infinity", "-0", "0.0", "1.5",
            "\"-Infinity\"", "\"nan\"", "null", "true", "[]", "{}", "[[[[[[[[1]]]]]]]]", new string('[', 200),
            "{\"int\": 1, \"int\": 2}", "\"Money\": {\"int\": 1}, \"Money\"", "\"\"", "\"\\u0000\"", "'x'", "/* */",
        }.Select(Encoding.UTF8.GetBytes),
        [0x22, 0xFF, 0x22], [0x22, 0xC3, 0x28, 0x22], [0x22, 0xED, 0xA0, 0x80, 0x22], [0x22, 0xC0, 0xAF, 0x22],
        [0x22, 0xF4, 0x90, 0x80, 0x80, 0x22], [0x22, 0xE2, 0x82, 0x22], [0xEF, 0xBB, 0xBF], [0x00],
    ];

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void No_random_damage_to_a_valid_file_throws_out_of_the_load()
    {
        // The fixed seed repeats the same cases on each run. They all draw from this one
        // generator, so an added or reordered draw in Mutate changes the cases that follow.
        var random = new Random(20261223);
        var path = folder.File(PreferenceStore.FileName);
        for (var n = 0; n < Cases; n++)
        {
            var bytes = Mutate(random);
            File.WriteAllBytes(path, bytes);
            // A new log for each case, so that an error from an earlier one cannot select the
            // wrong branch.
            var log = new Log();

            PreferenceStore store;
            try
            {
                store = PreferenceStore.Open(folder.Path, log);
            }
            catch (Exception ex)
            {
                Assert.Fail($"Case {n} ({Convert.ToHexString(bytes)}) threw {ex}");
                // Assert.Fail already throws, but the compiler does not know that; without this
                // line store would count as unassigned below.
                throw;
            }

            var names = folder.FileNames();
            if (log.Errors.Any())
            {
                Assert.Equal(0, store.Count);
                var aside = Assert.Single(names);
                AssertSameBytes(n, bytes, folder.File(aside));
                Assert.Contains(aside, Assert.Single(log.Errors), StringComparison.Ordinal);
                // Otherwise the next damaged case would find two files and fail Assert.Single. In
                // the other branch prefs.json may stay, as the next case overwrites it.
                File.Delete(folder.File(aside));
            }
            else
            {
                Assert.Equal([PreferenceStore.FileName], names);
                AssertSameBytes(n, bytes, path);
            }
        }
    }

    private static void AssertSameBytes(int n, byte[] expected, string file) =>
        Assert.True(expected.AsSpan().SequenceEqual(File.ReadAllBytes(file)), $"Case {n}: '{file}' does not hold {Convert.ToHexString(expected)}");

    /// <summary>A valid file with up to two tokens swapped for odd ones, then up to three bytes flipped, inserted or cut.</summary>
    private static byte[] Mutate(Random random)
    {
        var tokens = ValidTokens.Select(Encoding.UTF8.GetBytes).ToList();
        var swaps = random.Next(3);
        for (var i = 0; i < swaps; i++)
        {
            var odd = OddTokens[random.Next(OddTokens.Length)];
            var at = random.Next(tokens.Count);
            if (random.Next(2) == 0)
            {
                tokens[at] = odd;
            }
            else
            {
                tokens.Insert(at, odd);
            }
        }

        // The space keeps neighbours apart: 120 followed by an inserted 1.5 would otherwise merge
        // into 1201.5.
        var bytes = tokens.SelectMany(t => t.Append((byte)' ')).ToList();
        // Without swaps the lower bound is 1, so a case gets at least one swap or edit; with swaps
        // there may be 0 to 3 edits.
        var edits = random.Next(swaps == 0 ? 1 : 0, 4);
        for (var i = 0; i < edits && bytes.Count > 0; i++)
        {
            var at = random.Next(bytes.Count);
            switch (random.Next(3))
            {
                case 0:
                    // Flips a single bit; bit 5, for example, turns M into m.
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1:
                    bytes.Insert(at, (byte)random.Next(256));
                    break;
                default:
                    // Cuts 1 to 7 bytes but stops at the end: with two bytes left from this
                    // position, a draw of 5 removes 2.
                    bytes.RemoveRange(at, Math.Min(random.Next(1, 8), bytes.Count - at));
                    break;
            }
        }

        return [.. bytes];
    }
}
