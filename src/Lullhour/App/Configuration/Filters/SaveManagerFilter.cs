using System.Collections;

namespace Lullhour.App;

/// <summary>Applies where saved values are as expected.</summary>
internal sealed class SaveManagerFilter : AnyAllFilter
{
    private const string KEY = "Key";
    private const string VALUE_TYPE = "ValueType";
    private const string EXPECTED_VALUE = "ExpectedValue";
    private const string ANY_KEY_VALUE_PAIRS = "AnyKeyValuePairs";
    private const string ALL_KEY_VALUE_PAIRS = "AllKeyValuePairs";

    private enum eValueTypes
    {
        INT,
        FLOAT,
        BOOL,
        STRING,
    }

    protected override AnyAllKeys AnyAllFilterKeys { get; } = new(ANY_KEY_VALUE_PAIRS, ALL_KEY_VALUE_PAIRS);

    protected override bool IsAnyValid(ArrayList requirements) => requirements.OfType<Hashtable>().Any(IsSaved);

    protected override bool IsAllValid(ArrayList requirements) => requirements.OfType<Hashtable>().All(IsSaved);

    private static bool IsSaved(Hashtable pair)
    {
        var saves = SaveManager.Instance;
        if (pair[KEY] is not string key || !(saves.ContainsKey(key) || saves.ContainsEncryptedKey(key)))
            return false;

        return pair.GetValue(VALUE_TYPE, eValueTypes.INT) switch
        {
            eValueTypes.INT => saves.Load(key, 0) == pair.GetValue(EXPECTED_VALUE, 0),
            eValueTypes.FLOAT => saves.Load(key, 0f) == pair.GetValue(EXPECTED_VALUE, 0f),
            eValueTypes.BOOL => saves.Load(key, false) == pair.GetValue(EXPECTED_VALUE, false),
            eValueTypes.STRING => saves.Load(key, "") == pair.GetValue(EXPECTED_VALUE, ""),
            _ => false,
        };
    }
}
