namespace Lullhour.Settings.Roll;

/// <summary>One line of the credits roll: a text of some kind, or a picture.</summary>
internal struct CreditsInfo
{
    public string Text;
    public int ImageIndex;
    public Vector3 ImageScale;
    public Credits.TextType Type;

    public void AddText(string text, Credits.TextType type) => (Text, Type) = (text, type);

    public void AddImage(int index) => (ImageIndex, Type) = (index, Credits.TextType.Image);
}
