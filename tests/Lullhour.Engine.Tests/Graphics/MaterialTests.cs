/*
 * Draws a white quad of 200 units through a black-clearing camera and reads back screen pixels to
 * check tinting, tiling, clipping, grayscale, masks, camera effects and render targets. The
 * constructor puts camera and quad on the static Stage, which relies on the host made earlier by a
 * field initializer. Tests then change the quad's material or add objects, and sample colours at
 * offsets from the middle of the screen. Black in a result usually means that nothing was drawn
 * there.
 */
using SkiaSharp;

namespace Lullhour.Engine.Tests.Graphics;

public sealed class MaterialTests : IDisposable
{
    private static readonly Color m_Red = new(1, 0, 0);
    private static readonly Color m_Blue = new(0, 0, 1);

    private readonly TestHost m_Host = new();
    private readonly Camera m_Camera = new() { ClearColor = Color.Black };
    private readonly MeshRenderer m_Quad;

    public MaterialTests()
    {
        m_Quad = new MeshRenderer { Mesh = Mesh.Quad(new Vector2(200)) };
        Stage.Add(new SceneObject("World").With(m_Camera, m_Quad));
    }

    /// <summary>
    /// Goes through the renderer's own material, so a change made here leaves a shared material as
    /// it was.
    /// </summary>
    private Material Material => m_Quad.Material;

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void A_texture_can_be_tinted_and_repeated()
    {
        Material.MainTexture = Halves(Color.White, m_Blue);
        Material.MainTexture.Repeats = true;
        Material.Color = new Color(1, 0, 1);
        // Two repeats over 200 units make bands 50 wide, and the samples hit their middles. The
        // tint multiplies: white becomes magenta, while blue has no red to keep and stays blue.
        Material.SetTextureScale(Shader.MainTexture, new Vector2(2, 1));

        Assert.Equal([SKColors.Magenta, SKColors.Blue, SKColors.Magenta, SKColors.Blue], Row(-75, -25, 25, 75));
    }

    [Fact]
    public void A_renderer_changes_a_copy_of_a_shared_material_and_the_change_is_drawn()
    {
        var shared = m_Quad.SharedMaterial = new Material { Color = m_Red };
        Material.Color = m_Blue;
        m_Host.Step();

        // Setting the colour it already has must not ask for a redraw; only the change to white
        // does.
        Material.Color = m_Blue;
        Assert.False(Screen.IsDirty);
        Material.Color = Color.White;
        Assert.True(Screen.IsDirty);
        Assert.Equal(m_Red, shared.Color);
    }

    /// <summary>
    /// The quad's middle is at x = 30, so limits of -20 and 40 taken from the object would cut at
    /// 10 and 70, and the sample at -18 would be black. Height 300 also keeps the samples clear of
    /// the first quad.
    /// </summary>
    [Fact]
    public void A_clip_is_measured_in_the_world_wherever_the_object_is()
    {
        var holder = Stage.Add(new SceneObject("Moved") { Transform = { LocalPosition = new Vector3(30, 300, 0) } });
        var material = holder.Add(new MeshRenderer { Mesh = m_Quad.Mesh }).Material;
        material.Shader = new ClipShader("Clip", isVertical: false);
        material.SetFloat(ClipShader.Top, -20);
        material.SetFloat(ClipShader.Bottom, 40);

        Assert.Equal(
            [SKColors.Black, SKColors.White, SKColors.White, SKColors.Black],
            ((float[])[-22, -18, 38, 42]).Select(x => ColorAt(x, 300)));
    }

    [Fact]
    public void Grayscale_keeps_brightness_and_can_paint_it_in_other_colours()
    {
        Material.Shader = new GrayscaleShader("Gray");
        Material.MainTexture = Halves(m_Red, Color.White);
        // Pure red weighs about 0.2126 in brightness, and 0.2126 × 255 rounds to 54.
        Assert.Equal([new SKColor(54, 54, 54), SKColors.White], Row(-50, 50));

        Material.SetKeyword(GrayscaleShader.Coloring, true);
        Material.SetColor(GrayscaleShader.HighlightColor, m_Blue);
        Assert.Equal(SKColors.Blue, ColorAt(50));
    }

    [Fact]
    public void A_mask_cuts_only_its_own_drawing_and_an_outline_lies_over_it()
    {
        Material.Shader = new MaskShader("Masked", "_MaskTex");
        // The mask works by its alpha: opaque black keeps the white quad visible, and clear hides
        // it.
        Material.SetTexture("_MaskTex", Halves(Color.Clear, Color.Black));
        Assert.Equal([SKColors.Black, SKColors.White], Row(-50, 50));

        Material.SetTexture(MaskShader.Outline, Halves(m_Red, Color.Clear));
        Assert.Equal([SKColors.Black, SKColors.Red, SKColors.White], Row(-105, -50, 50));
    }

    [Fact]
    public void A_camera_s_effect_recolours_what_earlier_cameras_drew()
    {
        Material.Color = m_Red;
        var effect = new Material(new GrayscaleShader("Gray"));
        // An empty culling mask means this camera draws no objects itself, so the gray can only
        // come from its effect on the picture below.
        Stage.Add(new SceneObject("Effect").With(new Camera { Depth = 1, CullingMask = 0, Effect = effect }));

        Assert.Equal(new SKColor(54, 54, 54), ColorAt(0));
    }

    [Fact]
    public void A_camera_with_a_target_draws_there_upright_and_is_missing_from_a_snapshot()
    {
        var high = Stage.Add(new SceneObject("High") { Transform = { LocalPosition = new Vector3(0, 300, 0) } });
        high.Add(new MeshRenderer { Mesh = m_Quad.Mesh, Material = { Color = m_Red } });
        var (target, snapshot) = (m_Camera.TargetTexture = new Texture(45, 80), new Texture(9, 16));

        Screen.Snapshot(snapshot);

        // Row 0 is the bottom one, so the object at height 300 has to appear in row 70 and not in
        // row 10.
        Assert.Equal((m_Red, Color.Black), (target.GetPixel(22, 70), target.GetPixel(22, 10)));
        Assert.Equal(Screen.Background, snapshot.GetPixel(4, 8));
    }

    private static Texture Halves(Color left, Color right)
    {
        var texture = new Texture(8, 1);
        texture.SetPixels([left, left, left, left, right, right, right, right]);
        return texture;
    }

    private SKColor ColorAt(float x, float y = 0) => m_Host.ColorAt(Screen.Size / 2 + new Vector2(x, y));

    private SKColor[] Row(params float[] places) => [.. places.Select(x => ColorAt(x))];
}
