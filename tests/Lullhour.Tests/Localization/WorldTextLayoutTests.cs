/*
 * Checks how world text is fitted to a box and how a text area breaks its text into lines. Each
 * test has its own TestHost, stages its objects through Bounded or Area, and steps the host so
 * that the layout takes place. Boxes are mostly measured with SizeOf, so the expected values
 * follow the font instead of fixed widths.
 */
using Lullhour.Localization;

namespace Lullhour.Tests.Localization;

public sealed class WorldTextLayoutTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the font
    /// is loaded.
    /// </summary>
    private readonly TestHost m_Host = new();

    public WorldTextLayoutTests() => Fonts.Default = Resources.Load<Font>("Fonts/Nunito-SemiBold")!;

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void A_line_shrinks_to_its_box_and_grows_back_for_a_shorter_text()
    {
        // Bounded starts the text at size 2, and the box is measured from the same words at the
        // default size, so the text has to shrink to about 1.
        var text = Bounded(new BoundedText { m_CharacterSizeMin = 0.5f }, "moon moon", SizeOf("moon moon"));
        Assert.Equal(("moon moon", 1), (text.Text, MathF.Round(text.CharacterSize, 1)));

        // Eighty letters do not fit even at 0.5, so the minimum stops the shrinking. The text is
        // set directly here, and the next step must notice it without a call to UpdateText.
        text.Text = new string('m', 80);
        m_Host.Step();
        Assert.Equal(0.5f, text.CharacterSize);

        // The fit must not depend on how the text is turned, nor reset the turn. "m" has room to
        // spare, and grows back to the starting size of 2 but not beyond.
        text.Transform.LocalAngles = new Vector3(0, 0, 180);
        text.Object.Require<BoundedText>().UpdateText("m");
        Assert.Equal(2, text.CharacterSize);
        Assert.NotEqual(Quaternion.Identity, text.Transform.Rotation);
    }

    [Fact]
    public void Text_under_a_switched_off_parent_is_measured_and_fitted_as_it_would_be_in_sight()
    {
        var box = SizeOf("moon moon");
        var shown = Bounded(new BoundedText(), "moon", box);
        var hidden = new WorldText { Text = "moon", CharacterSize = 2 };
        var parent = new SceneObject("Page").WithChildren(
            new SceneObject("Text").With(hidden, new BoxCollider { Size = box }, new BoundedText()));
        // Switched off before it is staged, so the text has never been in sight when UpdateText
        // has to measure it.
        parent.SetActive(false);
        Stage.Add(parent);

        foreach (var text in new[] { shown, hidden })
            text.Object.Require<BoundedText>().UpdateText("moon moon moon");

        // Three words in a box made for two need roughly two thirds of the size.
        Assert.InRange(shown.CharacterSize, 0.5f, 0.8f);
        Assert.Equal(shown.CharacterSize, hidden.CharacterSize);
        Assert.False(hidden.Object.IsActiveInHierarchy);
        Assert.Same(parent, hidden.Object.Parent);
    }

    [Fact]
    public void Lines_shrink_step_by_step_until_they_fit_the_height()
    {
        // The box is one letter too narrow for three words and two lines high, so the four words
        // must end as two lines of two at size 1. The extra unit on each axis gives the fit some
        // slack.
        var box = SizeOf("moon moon moo\nmoon");

        var text = Bounded(new BoundedText { m_IsMultiline = true }, "moon moon moon moon", box + Vector3.One);

        Assert.Equal(("moon moon\nmoon moon", 1), (text.Text, text.CharacterSize));
    }

    [Fact]
    public void An_area_wraps_its_words_and_follows_their_markers()
    {
        // "/" starts a new line, "^@" makes the next word bold, and "#0" stands for the first
        // picture. There is no eighth picture, so "#7" stays as plain text. The width of 110 holds
        // two words but not three.
        var star = new SceneObject("Star").With(new WorldText { Text = "*" });
        var area = Area("moon moon moon / ^@bold #0 #7", star);

        Assert.Equal(["Line0: moon moon", "Line-1: moon", "Line-2: bold * #7"], LinesOf(area));
        var bold = area.Object.Find("Line-2")!.Children[0].Require<WorldText>();
        Assert.Equal(FontStyle.Bold, bold.FontStyle);
        // The width of "a a" less two "a" is one space, so the bold word is indented by four
        // spaces.
        Assert.Equal(4 * (SizeOf("a a").X - 2 * SizeOf("a").X), bold.Transform.LocalPosition.X, 0.01f);
        Assert.Equal(-100, bold.Transform.LocalPosition.Y);
        // Three lines give 200, while the single line of the next test gives 100: each further
        // line adds 50.
        Assert.Equal(200, area.Object.Require<BoxCollider>().Size.Y);
    }

    [Fact]
    public void A_rebuilt_area_keeps_nothing_of_its_old_text_but_the_pictures()
    {
        var star = new SceneObject("Star").With(new WorldText { Text = "*" });
        var area = Area("one #0 / two / three", star);

        // The new text does not use the star, yet the later "#0" must still find it, so a rebuild
        // may drop the old words but has to keep the pictures.
        area.SetText("four");
        m_Host.Step();
        Assert.Equal(["Line0: four"], LinesOf(area));
        Assert.Equal(100, area.GetFlowTextHeight());

        area.SetText("#0");
        m_Host.Step();
        Assert.Equal(["Line0: *"], LinesOf(area));
    }

    [Fact]
    public void Centred_lines_share_their_middle()
    {
        var area = Area("moon moon / a", centred: true);

        // The middle of a line lies halfway between the left edge of its first word and the right
        // edge of its last. Both come to -55, half the width of 110 that Area sets.
        var middles = area.Object.Children.Select(line => line.GetAllInChildren<WorldText>())
            .Select(words => (words[0].Bounds.Min.X + words[^1].Bounds.Max.X) / 2).ToList();
        Assert.Equal([-55, -55], middles.Select(middle => MathF.Round(middle)));
    }

    private static Vector3 SizeOf(string text) =>
        new SceneObject("Sample").Add(new WorldText { Text = text }).Bounds.Size;

    private static IEnumerable<string> LinesOf(TextArea area) => area.Object.Children
        .Where(line => line.IsActive)
        .Select(line => $"{line.Name}: {string.Join(' ', line.GetAllInChildren<WorldText>().Select(it => it.Text))}");

    private WorldText Bounded(BoundedText bounded, string shown, Vector3 box)
    {
        var text = new WorldText { Text = shown, CharacterSize = 2 };
        Stage.Add(new SceneObject("Text").With(text, new BoxCollider { Size = box }, bounded));
        m_Host.Step();
        return text;
    }

    /// <summary>
    /// The same collider is on the object and in m_TextBounds, so a test can read the height that
    /// the area has set from the object.
    /// </summary>
    private TextArea Area(string text, SceneObject? picture = null, bool centred = false)
    {
        var box = new BoxCollider { Size = new Vector3(110, 10, 0) };
        var area = new TextArea
        {
            defaultText = text,
            m_AlignCenter = centred,
            m_TextObjects = picture is null ? [] : [picture],
            m_TextBounds = box,
            m_NormalTextPrefab = new(() => new SceneObject("Word").With(new WorldText())),
            m_BoldTextPrefab = new(() => new SceneObject("Word").With(new WorldText { FontStyle = FontStyle.Bold })),
        };
        Stage.Add(new SceneObject("Area").With(box, area));
        m_Host.Step();
        return area;
    }
}
