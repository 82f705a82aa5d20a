/*
 * Puts small scenes on the fixture's canvas and reads single pixels back to check shapes, masks,
 * colours and covering. Points are measured from the lower left corner. Tests about kept bitmaps
 * turn on DrawsFrames and step the host, since what they check depends on how many frames have
 * gone by: they look at the bytes held, or at private graphics that count their draws or note
 * their clip. Screen.Invalidate asks for another frame where nothing has changed.
 */
using SkiaSharp;

namespace Lullhour.Engine.Tests.Canvas;

public sealed class DrawingTests : CanvasFixture
{
    private static readonly Color m_Red = new(1, 0, 0);
    private static readonly Color m_Blue = new(0, 0, 1);
    private static readonly Rect m_Square = new(0, 0, 100, 100);

    /// <summary>
    /// Black stands for uncovered in the tests below, which draw in other colours.
    /// </summary>
    public DrawingTests() => Screen.Background = Color.Black;

    /// <summary>
    /// Points to try in the 100 by 100 square, each kind with one outside its shape and one inside.
    /// For corners of radius 30, (2, 2) is about 39.6 from the arc's centre at (30, 30), so it is
    /// cut off. A radial quarter fills the upper right.
    /// </summary>
    public static TheoryData<string, float, float, bool> Cutouts => new()
    {
        { "corners", 2, 2, false }, { "corners", 50, 2, true },
        { "contain", 50, 10, false }, { "contain", 2, 50, true },
        { "from left", 30, 50, false }, { "from left", 20, 50, true },
        { "from bottom", 50, 30, false }, { "from bottom", 50, 20, true },
        { "radial", 75, 25, false }, { "radial", 75, 75, true },
    };

    [Theory]
    [MemberData(nameof(Cutouts))]
    public void An_image_covers_only_its_part_of_the_rectangle(string kind, float x, float y, bool isCovered)
    {
        var image = kind switch
        {
            "corners" => new Image { CornerRadius = 30, Fit = ImageFit.Cover },
            "contain" => new Image { Fit = ImageFit.Contain },
            "from left" => new Image { FillAmount = 0.25f },
            "from bottom" => new Image { FillAmount = 0.25f, FillMethod = FillMethod.FromBottom },
            _ => new Image { FillAmount = 0.25f, FillMethod = FillMethod.Radial },
        };
        // Twice as wide as high, so that containing it in the square leaves bands: it fills y from
        // 25 to 75, which misses 10 and takes in 50.
        image.Sprite = new TextureSprite(Filled(8, 4, (_, _) => m_Red));
        Add(Root, m_Square, image);

        Assert.Equal(isCovered ? SKColors.Red : SKColors.Black, At(x, y));
    }

    [Fact]
    public void A_sliced_region_keeps_its_rim_and_is_the_right_way_up()
    {
        // The region takes the lower right quarter, blue with five red rows at the bottom. White
        // from outside it would show a wrong region.
        var texture = Filled(40, 40, (x, y) => x < 20 ? Color.White : y < 5 ? m_Red : m_Blue);
        var sliced = new TextureSprite(texture) { Region = new(20, 0, 20, 20), Border = 5 };
        Add(Root, m_Square, new Image { Sprite = sliced });

        // Plain stretching from 20 to 100 would make the red rim 25 high and colour (50, 15) red.
        // Sliced, the rim stays 5 high.
        Assert.Equal([SKColors.Red, SKColors.Blue, SKColors.Blue], [At(50, 2), At(50, 15), At(2, 50)]);
    }

    [Fact]
    public void Colour_tint_and_group_alpha_multiply()
    {
        var image = new Image { Sprite = new TextureSprite(Filled(2, 2, (_, _) => Color.White)), Color = new(1, 1, 0) };
        Add(Add(Root, m_Square, new CanvasGroup { Alpha = 0.6f }), m_Square, image);
        image.CrossFadeColor(new(1, 0, 1), 0);

        // (1, 1, 0) times (1, 0, 1) leaves red, and 0.6 of 255 over black is 153.
        Assert.Equal(new SKColor(153, 0, 0), At(50, 50));
    }

    [Fact]
    public void Masks_cut_to_a_rectangle_a_rounded_box_or_a_drawing_and_fade_at_a_soft_edge()
    {
        var triangle = new PathSprite(1, 1, new Figure("M0 0H1L0 1z") { Fill = Color.White });
        Masked(0, new RectMask { SoftTop = 40 });
        Masked(200, new Image { Sprite = new BoxSprite(BoxSprite.Round) }, new Mask());
        Masked(400, new Image { Sprite = triangle }, new Mask { ShowsGraphic = false });

        // In the third mask (10, 490) is near the upper left corner, inside the triangle, while
        // (90, 410) below is near the lower right, outside it.
        Assert.All([At(50, 50), At(50, 250), At(10, 490)], seen => Assert.Equal(SKColors.Red, seen));
        Assert.All([At(110, 50), At(5, 205), At(90, 410)], seen => Assert.Equal(SKColors.Black, seen));
        // The soft edge fades from y = 60 to 100, so 80 is halfway and near 128.
        Assert.InRange(At(50, 80).Red, 115, 140);

        // The red picture overhangs its mask by 20 on each side, so whatever the mask fails to cut
        // would be seen, as at (110, 50).
        void Masked(float y, params Component[] mask) =>
            Add(Add(Root, m_Square with { Y = y }, mask), new(-20, -20, 140, 140), new Image { Color = m_Red });
    }

    [Fact]
    public void A_kept_bitmap_follows_edits_and_is_sharp_again_after_growing()
    {
        Host.DrawsFrames = true;
        var texture = Filled(400, 2, (_, _) => m_Red);
        var picture = Add(Root, new(198, 398, 4, 4), new RawImage { Texture = texture });
        Host.Step();

        // The same texture object is edited in place, so a bitmap kept from the first frame is out
        // of date although the picture still refers to the same texture.
        texture.SetPixels([.. Enumerable.Range(0, 800).Select(i => i % 400 < 200 ? m_Red : m_Blue)]);
        picture.Transform.LocalScale = new(100);
        Host.Step(3);

        // Grown from 4 to 400 units, the picture changes colour at x = 200. Stretching the tiny
        // bitmap would smear that border far beyond the 3 units between it and these points.
        Assert.Equal([SKColors.Red, SKColors.Blue], [At(197, 400), At(203, 400)]);
        AssertAtRest();
    }

    [Fact]
    public void A_picture_that_eases_in_or_is_resized_is_drawn_from_its_bitmap_until_it_holds_still()
    {
        Host.DrawsFrames = true;
        var sprite = new CountedSprite();
        var picture = Add(Root, new(100, 100, 100, 100), new Image { Sprite = sprite });
        Host.Step();

        // The last pixel of an ease: it holds for a few frames, and only once it has settled is it made again.
        picture.Transform.LocalScale = new(1.01f);
        Host.Step(4);
        var eased = sprite.Draws;
        Host.Step(20);
        var settled = sprite.Draws;

        // Grown alike along both sides by layout, it is stretched while it changes, and while it rests as briefly as a
        // pressed tile under the player that it opened.
        picture.RectTransform.SetOffsets(new(100, 100), new(220, 220));
        Host.Step();
        // The old square ended near 200, so red at (210, 210) with no new draw shows that the
        // bitmap was stretched to the new size.
        var (resized, seen) = (sprite.Draws, At(210, 210));
        Host.Step(4);
        var resting = sprite.Draws;
        Host.Step(20);

        // One draw to begin with, a second after the ease has settled, and a third after the new
        // size has rested long enough.
        Assert.Equal([1, 2, 2, 2, 3], [eased, settled, resized, resting, sprite.Draws]);
        Assert.Equal(SKColors.Red, seen);
        AssertAtRest();
    }

    [Fact]
    public void A_photograph_shown_at_its_own_size_is_kept_as_decoded_rather_than_copied_and_freed()
    {
        Host.DrawsFrames = true;
        // Encoding and decoding again gives a texture whose image comes from a decoder, as a
        // photograph's does. The image is held here before drawing, so the check below is on that
        // very object.
        var texture = Texture.Decode(Filled(100, 100, (x, _) => x < 50 ? m_Red : m_Blue).EncodePng())!;
        var decoded = texture.Image;
        Add(Root, m_Square, new Image { Sprite = new TextureSprite(texture) });
        Host.Step();

        // A disposed image has a zero handle. The byte count is that of one copy at four bytes a
        // pixel, so no second one was made.
        Assert.NotEqual(IntPtr.Zero, decoded.Handle);
        Assert.Equal(100 * 100 * 4, Canvases.Rasters.Bytes);
        Assert.Equal([SKColors.Red, SKColors.Blue], [At(25, 50), At(75, 50)]);
    }

    [Fact]
    public void A_lasting_tint_on_a_kept_bitmap_is_drawn_into_a_copy_that_looks_the_same()
    {
        Host.DrawsFrames = true;
        var picture = new RawImage { Texture = Filled(400, 2, (_, _) => new(0.5f, 0.25f, 0.5f)) };
        Add(Root, new(0, 0, 400, 400), picture);
        Host.Step();
        var plain = Canvases.Rasters.Bytes;

        picture.Color = new(1.5f, 2, 1);
        // Two frames with the same tint: the first may still filter the bitmap as it draws, while
        // by the second the tint has lasted and a copy is in use. Both must give the same colour.
        var (filtered, copied) = (Drawn(), Drawn());

        // 128 * 1.5 = 192 and 64 * 2 = 128: parts of a tint above 1 brighten.
        Assert.Equal(new SKColor(192, 128, 128), filtered);
        Assert.Equal(filtered, copied);
        // The untinted bitmap stays beside its tinted copy, which doubles the bytes. Going back to
        // white releases the copy and needs no new bitmap.
        Assert.Equal(2 * plain, Canvases.Rasters.Bytes);
        picture.Color = Color.White;
        Assert.Equal(new SKColor(128, 64, 128), Drawn());
        Assert.Equal(plain, Canvases.Rasters.Bytes);

        SKColor Drawn()
        {
            Screen.Invalidate();
            Host.Step();
            return At(200, 200);
        }
    }

    [Theory]
    [InlineData(1, 0, 0, 255)]
    [InlineData(0.5f, 128, 0, 128)]
    public void An_opaque_kept_bitmap_covers_what_is_behind_it_and_blends_with_it_while_it_fades(
        float alpha, byte red, byte green, byte blue)
    {
        Host.DrawsFrames = true;
        Add(Root, new(0, 0, 400, 400), new Image { Color = m_Red });
        var cover = new RawImage { Texture = Filled(4, 4, (_, _) => m_Blue), Color = Color.White with { A = alpha } };
        Add(Root, new(0, 0, 400, 400), cover);
        Host.Step(2);

        var seen = At(200, 200);
        // Half-clear blue over red gives about (128, 0, 128). Had the red been skipped as hidden,
        // the red channel would be near 0. The margin of 3 allows for rounding.
        Assert.All([(seen.Red, red), (seen.Green, green), (seen.Blue, blue), (seen.Alpha, 255)],
            channel => Assert.InRange(channel.Item1 - channel.Item2, -3, 3));
    }

    [Theory]
    [InlineData("opaque", false)]
    [InlineData("fading", true)]
    [InlineData("with a clear pixel", true)]
    [InlineData("off by a pixel", true)]
    public void What_an_opaque_picture_over_the_whole_screen_hides_is_not_drawn(string cover, bool isUnderDrawn)
    {
        Host.DrawsFrames = true;
        var under = new Counted();
        Whole(Add(Root, default, under));
        // The fade is set on the parent, so the picture's own colour stays opaque and only the
        // alpha it inherits tells that it lets things through.
        var overlay = Whole(Add(Root, default, new CanvasGroup { Alpha = cover == "fading" ? 0.5f : 1 }));
        // One clear pixel out of sixteen is enough to let what is behind show.
        var sky = Whole(Add(overlay, default, new RawImage
        {
            Texture = Filled(4, 4, (x, y) => cover == "with a clear pixel" && x + y == 0 ? Color.Clear : m_Blue),
        }));
        if (cover == "off by a pixel")
            sky.RectTransform.AnchoredPosition = new(1, 0);
        // Lies on top of the cover and must still be drawn when what is under the cover is not.
        Add(sky, m_Square, new Image { Color = m_Red });
        Host.Step(2);
        // Counted after the scene has had two frames, so that the comparison concerns only the
        // forced redraw that follows.
        var drawn = under.Draws;

        Screen.Invalidate();
        Host.Step();

        Assert.Equal(isUnderDrawn, under.Draws > drawn);
        // A half-clear cover mixes its colours with those behind it, so the exact colours below do
        // not apply.
        if (cover == "fading")
            return;
        Assert.Equal(SKColors.Red, At(50, 50));
        Assert.Equal(SKColors.Blue, At(300, 300));

        static SceneObject Whole(SceneObject piece)
        {
            (piece.RectTransform.AnchorMin, piece.RectTransform.AnchorMax) = (Vector2.Zero, Vector2.One);
            // With the anchors in opposite corners, zero offsets make the piece fill its parent.
            piece.RectTransform.SetOffsets(Vector2.Zero, Vector2.Zero);
            return piece;
        }
    }

    [Theory]
    [InlineData(0, 0, 450, 400, "0 0 450 400")]
    [InlineData(300, 0, 450, 800, "0 0 300 800")]
    [InlineData(100, 300, 350, 500, "0 0 450 800")]
    public void What_an_opaque_picture_over_part_of_the_screen_hides_is_drawn_only_where_it_shows(
        float left, float bottom, float right, float top, string clip)
    {
        Host.DrawsFrames = true;
        var under = new Clipped();
        Add(Root, new(0, 0, 450, 800), under);
        var cover = new RawImage { Texture = Filled(4, 4, (_, _) => m_Blue) };
        Add(Root, new(left, bottom, right - left, top - bottom), cover);
        Host.Step(2);
        Screen.Invalidate();
        Host.Step();

        // The clip counts rows from the top, so a cover on the lower half leaves 0 to 400. A cover
        // in the middle leaves no single rectangle, and the whole 450 by 800 stays.
        Assert.Equal(clip, $"{under.Clip.Left} {under.Clip.Top} {under.Clip.Right} {under.Clip.Bottom}");
        Assert.Equal([SKColors.Red, SKColors.Blue], [At(left / 2, 790), At((left + right) / 2, (bottom + top) / 2)]);
    }

    [Fact]
    public void A_cover_over_the_whole_screen_leaves_the_background_round_a_screen_of_another_shape()
    {
        Host.DrawsFrames = true;
        Screen.Background = m_Red;
        Host.Resize(600, 800);
        Add(Root, new(0, 0, 450, 800), new RawImage { Texture = Filled(4, 4, (_, _) => m_Blue) });
        Host.Step(2);
        Screen.Invalidate();
        Host.Step();

        // The screen is now 150 wider than the cover, so x = -20 lies in the margin, which must
        // keep the background even though the cover hides the whole canvas area.
        Assert.Equal([SKColors.Red, SKColors.Blue], [At(-20, 400), At(225, 400)]);
    }

    [Fact]
    public void Kept_bitmaps_stay_within_their_budget_and_go_with_their_screen()
    {
        Host.DrawsFrames = true;
        var sky = new BoxSprite { Fill = Brush.Vertical(m_Red, m_Blue) };
        var strip = Add(Root, default);
        for (var i = 0; i < 30; i++)
            Add(strip, new(0, i * 800, 450, 800), new Image { Sprite = sky });

        for (var i = 0; i < 30; i++)
        {
            // Each step moves the strip down by one screen height, so the thirty pictures come
            // into view one after another.
            strip.RectTransform.AnchoredPosition = new(0, -i * 800);
            Host.Step();
        }

        // The lower bound makes sure that bitmaps were kept at all; without it the zero after the
        // strip is destroyed would say little.
        Assert.InRange(Canvases.Rasters.Bytes, 1, RasterBudget.MaxBytes);
        strip.Destroy();
        Host.Step();
        Assert.Equal(0, Canvases.Rasters.Bytes);
    }

    [Fact]
    public void A_burst_of_particles_is_seen_dies_away_and_leaves_the_screen_at_rest()
    {
        // Without speed the particles stay where they started, so a single point is enough to see
        // them come and go.
        var emitter = new ParticleEmitter { Sprite = new BoxSprite(), Burst = 5, Duration = 0, Speed = (0, 0) };
        Add(Root, new(200, 300, 0, 0), emitter);

        Host.Run(1);
        Assert.NotEqual(SKColors.Black, At(200, 300));
        Host.Run(2);
        Assert.Equal(SKColors.Black, At(200, 300));
        AssertAtRest();
    }

    private static Texture Filled(int width, int height, Func<int, int, Color> colorAt)
    {
        var texture = new Texture(width, height);
        // Pixels are listed row by row, starting with the row shown at the bottom: with a width of
        // 40, index 45 is column 5 of row 1.
        texture.SetPixels([.. Enumerable.Range(0, width * height).Select(i => colorAt(i % width, i / width))]);
        return texture;
    }

    private SKColor At(float x, float y) => Host.ColorAt(new(x, y));

    /// <summary>Fills its rectangle red, and keeps the device rectangle that it was last allowed to draw in.</summary>
    private sealed class Clipped : Graphic
    {
        public SKRectI Clip { get; private set; }

        protected internal override void Draw(SKCanvas canvas, SKRect bounds, Color color)
        {
            // Read while drawing, because the clip applies only during the call. It is in device
            // pixels, not canvas units.
            Clip = canvas.DeviceClipBounds;
            using var red = new SKPaint { Color = SKColors.Red };
            canvas.DrawRect(bounds, red);
        }
    }

    /// <summary>A costly red square that counts how often it is drawn afresh.</summary>
    private sealed class CountedSprite : Sprite
    {
        public int Draws { get; private set; }

        public override Vector2 Size => new(100, 100);

        public override bool IsCostly => true;

        public override void Draw(SKCanvas canvas, SKRect bounds, Color tint, SKPaint paint)
        {
            // Goes up only when the sprite itself is drawn, not when a bitmap made from it is
            // shown or stretched.
            Draws++;
            paint.Color = SKColors.Red;
            canvas.DrawRect(bounds, paint);
        }
    }

    /// <summary>Draws nothing, and counts how often it is asked to.</summary>
    private sealed class Counted : Graphic
    {
        public int Draws { get; private set; }

        protected internal override void Draw(SKCanvas canvas, SKRect bounds, Color color) => Draws++;
    }
}
