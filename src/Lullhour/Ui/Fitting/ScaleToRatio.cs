namespace Lullhour.Ui;

/// <summary>Narrows a plane that lies in its own x and z to the shape of its texture.</summary>
internal sealed class ScaleToRatio : Component
{
    protected override void OnStart()
    {
        if (Object.Get<MaterialRenderer>()?.SharedMaterial?.MainTexture is not { Width: var width, Height: var height })
            return;

        var scale = Transform.LocalScale;
        if (height < width && scale.Z >= scale.X)
            Transform.LocalScale = scale with { Z = scale.X * height / width };
        else if (width < height && scale.X >= scale.Z)
            Transform.LocalScale = scale with { X = scale.Z * width / height };
    }
}
