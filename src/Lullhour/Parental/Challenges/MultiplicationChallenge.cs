/*
 * Multiplies two drawn factors and keeps the product as the answer that the base class compares
 * entries with. The answer stays in plain digits, as number keys report them; only the prompt is
 * localized. Reset first runs in the base constructor, with Answer still empty.
 */
using System.Globalization;
using Lullhour.Localization;

namespace PimsyStudios.AgeGates.Challenges;

/// <summary>Asks for a small product, and not for the same one twice running.</summary>
internal sealed class MultiplicationChallenge : ExactAnswerChallenge
{
    private const int MAX_GENERATION_LOOP = 200;

    private static readonly int[] EQUATION_PART1 = [2, 3, 4, 6, 7, 8, 9];
    private static readonly int[] EQUATION_PART2 = [2, 10];

    /// <summary>A number in the digits of the user's language.</summary>
    public static string LocalizeNumber(int value)
    {
        var digits = value.ToString(CultureInfo.InvariantCulture);
        var localized = string.Concat(digits.Select(digit =>
            LocalizationManager.Instance.GetLocalizedString(AgeGate.DIGIT_KEY_PREFIX + digit)));
        // Falls back to plain digits if no digit has a text.
        return localized.Length > 0 ? localized : digits;
    }

    public override void Reset()
    {
        var (previous, draws) = (Answer, 0);
        int a, b;
        // The 14 pairs have 14 different products, so redraws are few; the 200th repeat in a row
        // is accepted, which ends the loop.
        do
        {
            (a, b) = (Draw(EQUATION_PART1), Draw(EQUATION_PART2));
            Answer = (a * b).ToString(CultureInfo.InvariantCulture);
        }
        while (Answer == previous && ++draws < MAX_GENERATION_LOOP);

        var (first, second) = Chance.Range(0, 2) == 0 ? (b, a) : (a, b);
        Prompt = $"{LocalizeNumber(first)} x {LocalizeNumber(second)} = ?";
        Title = AgeGateUtilities.GetLocalizedText("AGEGATE_MULTIPLICATION");
    }
}
