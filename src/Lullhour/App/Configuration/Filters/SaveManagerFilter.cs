/*
 * Compares saved values with those a document expects: AnyAllFilter takes an entry's two lists and
 * hands one that is not empty to IsAnyValid or IsAllValid, which put its pairs through IsSaved.
 */
using System.Collections;

namespace Lullhour.App;

/// <summary>Applies where saved values are as expected.</summary>
internal sealed class SaveManagerFilter : AnyAllFilter
{
    private enum eValueTypes
    {
        INT,
        FLOAT,
        BOOL,
        STRING,
    }

    protected override AnyAllKeys AnyAllFilterKeys { get; } = new SaveManagerFilterKeys();

    protected override bool IsAnyValid(ArrayList requirements) => requirements.OfType<Hashtable>().Any(IsSaved);

    protected override bool IsAllValid(ArrayList requirements) => requirements.OfType<Hashtable>().All(IsSaved);

    private static bool IsSaved(Hashtable pair)
    {
        const string EXPECTED = SaveManagerFilterKeys.EXPECTED_VALUE;
        var saves = SaveManager.Instance;
        // The key must exist, plain or encrypted, because the loads below pass a fallback: without
        // this check a key that was never saved could load as 0 and match an expected 0.
        if (pair[SaveManagerFilterKeys.KEY] is not string key
            || !(saves.ContainsKey(key) || saves.ContainsEncryptedKey(key)))
        {
            return false;
        }

        // The type decides how both sides are read, with INT as the fallback. Saved and expected
        // values are then compared for exact equality, floats included, and an unlisted type is
        // never met.
        return pair.GetValue(SaveManagerFilterKeys.VALUE_TYPE, eValueTypes.INT) switch
        {
            eValueTypes.INT => saves.Load(key, 0) == pair.GetValue(EXPECTED, 0),
            eValueTypes.FLOAT => saves.Load(key, 0f) == pair.GetValue(EXPECTED, 0f),
            eValueTypes.BOOL => saves.Load(key, false) == pair.GetValue(EXPECTED, false),
            eValueTypes.STRING => saves.Load(key, "") == pair.GetValue(EXPECTED, ""),
            _ => false,
        };
    }

    private sealed class SaveManagerFilterKeys : AnyAllKeys
    {
        public const string KEY = "Key";
        public const string VALUE_TYPE = "ValueType";
        public const string EXPECTED_VALUE = "ExpectedValue";
        public const string ANY_KEY_VALUE_PAIRS = "AnyKeyValuePairs";
        public const string ALL_KEY_VALUE_PAIRS = "AllKeyValuePairs";

        public override string ANY_KEY => ANY_KEY_VALUE_PAIRS;

        public override string ALL_KEY => ALL_KEY_VALUE_PAIRS;
    }
}
