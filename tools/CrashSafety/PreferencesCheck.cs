using System.Text.Json;

namespace RingShot.Tools.CrashSafety;

/// <summary>
/// What must hold in the data folder after every kill: prefs.json, once written, stays JSON of the store's shape
/// (<c>{"Key": {"int": 1}}</c>, one typed member per key), nothing was set aside as damaged, and the coins never go down.
/// </summary>
public sealed class PreferencesCheck(string dataDirectory)
{
    /// <summary>The coin key as the game's save store writes it: its project name, then "Money".</summary>
    private const string CoinKey = "RingShotMoney";

    private bool written;

    public int Coins { get; private set; }

    public int? FirstCoins { get; private set; }

    /// <summary>Checks the folder; returns the problem, or null when all holds.</summary>
    public string? AfterKill()
    {
        if (Directory.EnumerateFiles(dataDirectory, "prefs.json.corrupt*").FirstOrDefault() is { } aside)
        {
            return $"the game set a damaged file aside: {Path.GetFileName(aside)}";
        }

        var path = Path.Combine(dataDirectory, "prefs.json");
        if (!File.Exists(path))
        {
            return written ? "prefs.json is gone" : null;
        }

        written = true;
        int coins;
        try
        {
            coins = ReadCoins(File.ReadAllBytes(path));
        }
        catch (JsonException ex)
        {
            return $"prefs.json does not parse: {ex.Message}";
        }

        if (coins < Coins)
        {
            return $"the coins went down from {Coins} to {coins}";
        }

        FirstCoins ??= coins;
        Coins = coins;
        return null;
    }

    /// <exception cref="JsonException">Not JSON of the store's shape.</exception>
    private static int ReadCoins(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("the top level is not an object");
        }

        int? coins = null;
        foreach (var key in document.RootElement.EnumerateObject())
        {
            var members = key.Value.ValueKind == JsonValueKind.Object ? key.Value.EnumerateObject().ToList() : [];
            if (members.Count != 1 || !Fits(members[0]))
            {
                throw new JsonException($"key '{key.Name}' does not hold one typed value");
            }

            if (key.Name == CoinKey)
            {
                coins = members[0].Name == "int" ? members[0].Value.GetInt32() : throw new JsonException("the coins are not an int");
            }
        }

        return coins ?? throw new JsonException($"no '{CoinKey}' key");
    }

    private static bool Fits(JsonProperty value) => value.Name switch
    {
        "int" => value.Value.ValueKind == JsonValueKind.Number && value.Value.TryGetInt32(out _),
        "float" => value.Value.ValueKind is JsonValueKind.Number or JsonValueKind.String,
        "string" => value.Value.ValueKind == JsonValueKind.String,
        _ => false,
    };
}
