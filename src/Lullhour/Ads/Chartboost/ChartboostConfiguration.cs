/*
 * Adds only its key to the settings inherited from AdWrapperConfiguration.
 */
namespace Lullhour.Ads;

/// <summary>The "Chartboost" document.</summary>
internal sealed class ChartboostConfiguration : AdWrapperConfiguration
{
    public override string Key => "Chartboost";
}
