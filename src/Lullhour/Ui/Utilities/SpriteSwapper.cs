/*
 * Moves an index round a sprite list, wrapping at both ends, and shows the sprite it lands on.
 */
namespace PimsyStudios.PimsyUI.Utilities;

/// <summary>Steps an image round a list of sprites.</summary>
internal sealed class SpriteSwapper : Component
{
    public Image? m_Image;
    public List<Sprite?> m_Sprites = [];
    public int m_Index;

    /// <summary>
    /// The second remainder lifts negatives into range: a step back from 0 of 3 gives -1, then 2.
    /// </summary>
    public static int Modulo(int x, int n) => (x % n + n) % n;

    public static void UpdateImage(Image? image, List<Sprite?>? sprites, int index)
    {
        // An empty slot or an index outside the list leaves the image as it was.
        if (sprites?.ElementAtOrDefault(index) is { } sprite)
            image?.Sprite = sprite;
    }

    public void Next() => Step(1);

    public void Previous() => Step(-1);

    public void UpdateImage() => UpdateImage(m_Image, m_Sprites, m_Index);

    private void Step(int step)
    {
        if (m_Sprites.Count > 0)
            m_Index = Modulo(m_Index + step, m_Sprites.Count);
        UpdateImage();
    }
}
