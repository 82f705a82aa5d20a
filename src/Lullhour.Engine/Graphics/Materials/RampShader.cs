namespace Lullhour.Engine.Graphics;

/// <summary>Looks each colour up by its brightness in a strip of colours, dark at the left.</summary>
public sealed class RampShader(string name) : ToneShader(name, Ramp)
{
    public const string Ramp = "_RampTex";

    protected override Color ToneOf(float brightness, Material material) =>
        material.GetTexture(Ramp)?.SampleBilinear(brightness, 0.5f) ?? base.ToneOf(brightness, material);
}
