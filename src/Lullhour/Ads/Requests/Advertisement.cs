namespace Lullhour.Ads;

/// <summary>One advertisement that is asked for, at a moment of the app such as a logged event.</summary>
internal sealed record Advertisement(string Location, float RewardValue, string LocationPrefix);
