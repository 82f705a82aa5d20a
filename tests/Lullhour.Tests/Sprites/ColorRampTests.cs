/*
 * Checks how a gradient becomes a texture and how DynamicColorRamp puts it on a renderer. The
 * black to white ramp and its host are made anew for each test, as xunit builds the class each
 * time. Adding a scene object to the stage starts its component, which swaps the renderer's
 * material for a copy and sets the texture there.
 */
using PimsyStudios.Rendering.ColorRamps;

namespace Lullhour.Tests.Sprites;

public sealed class ColorRampTests : IDisposable
{
    private readonly TestHost m_Host = new();
    private readonly ColorRampResource m_Ramp = new() { Gradient = new Gradient((0, Color.Black), (1, Color.White)) };

    public void Dispose() => m_Host.Dispose();

    /// <summary>
    /// The last of 4 pixels samples at 0.75, and 0.75 × 255 gives 191. Eleven twelfths would give
    /// about 234, so the 255 for width 12 means that its last pixel is taken from the white end.
    /// </summary>
    [Theory]
    [InlineData(4, 191)]
    [InlineData(256, 254)]
    [InlineData(12, 255)]
    public void Every_row_holds_the_gradient_up_to_where_the_sum_of_its_steps_ends(int width, byte last)
    {
        (m_Ramp.Width, m_Ramp.Height) = (width, 2);

        var rows = m_Ramp.GetTexture()!.GetPixels().Chunk(width).ToList();

        Assert.Equal(rows[0], rows[1]);
        Assert.All(rows[0], color => Assert.Equal(1, color.A));
        Assert.Equal((Color.Black, last), (rows[0][0], rows[0][^1].ToSkia().Red));
    }

    [Fact]
    public void The_texture_is_kept_until_its_size_changes()
    {
        var first = m_Ramp.Texture;
        Assert.Same(first, m_Ramp.Texture);

        // A width of 0 is raised to 1, and the changed size makes a new texture.
        m_Ramp.Width = 0;
        Assert.Equal(1, m_Ramp.Texture!.Width);
        Assert.Null(new ColorRampResource().Texture);
    }

    [Fact]
    public void The_ramp_lives_in_a_copy_of_the_material_until_the_component_is_disabled()
    {
        var shared = new Material(new RampShader("Ramp"));
        var (renderer, ramp) =
            (new MeshRenderer { SharedMaterial = shared }, new DynamicColorRamp { Resource = m_Ramp });
        Stage.Add(new SceneObject("Ramped").With(renderer, ramp));
        Assert.Same(m_Ramp.Texture, RampInUse());
        Assert.Null(shared.GetTexture(RampShader.Ramp));

        ramp.Enabled = false;
        // Enabling again does not bring the ramp back; it takes the UpdateMaterial call.
        ramp.Enabled = true;
        Assert.Null(RampInUse());
        ramp.UpdateMaterial();
        Assert.NotNull(RampInUse());

        // Reads SharedMaterial at each call, because the component exchanges the material.
        Texture? RampInUse() => renderer.SharedMaterial!.GetTexture(RampShader.Ramp);
    }

    [Fact]
    public void A_material_whose_shader_reads_no_texture_of_that_name_is_copied_and_left_as_it_was()
    {
        var shared = new Material(new RampShader("Ramp"));
        var renderer = new MeshRenderer { SharedMaterial = shared };
        var ramp = new DynamicColorRamp { Resource = m_Ramp, m_TexturePropertyName = "_DetailTex" };

        Stage.Add(new SceneObject("Ramped").With(renderer, ramp));

        Assert.NotSame(shared, renderer.SharedMaterial);
        Assert.Equal(
            (null, null),
            (renderer.SharedMaterial!.GetTexture("_DetailTex"), renderer.SharedMaterial.GetTexture(RampShader.Ramp)));
    }
}
