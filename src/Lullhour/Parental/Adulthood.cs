using Lullhour.Ads;
using Lullhour.App;

namespace PimsyStudios.AgeGates;

/// <summary>What the gates know of the user's age, which they share with advertising.</summary>
internal static class Adulthood
{
    public const int DEFAULT_AGE = 14;

    /// <summary>The age from which a user is an adult; a document may set it to nothing, which counts as the default.</summary>
    public static int Age => AdvertisementHelper.AdulthoodAge() is > 0 and var age ? age : DEFAULT_AGE;

    public static void RecordBirthYear(int year)
    {
        SaveManager.Instance.Save(AgeGate.BIRTHYEAR, year);
        AdvertisementHelper.UpdateUnderageStatus();
    }
}
