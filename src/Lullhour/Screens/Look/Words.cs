namespace Lullhour.Screens;

/// <summary>What a text says. A string is taken for a localization key; <see cref="Widgets.Plain"/> shows one as it is.</summary>
internal readonly record struct Words(string Key, string Text)
{
    public static implicit operator Words(string key) => new(key, "");
}
