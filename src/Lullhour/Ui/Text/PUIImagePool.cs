/*
 * Makes the graphic for each new line; m_PreserveAspect is read at that moment, so changing it
 * leaves existing lines alone.
 */
namespace PimsyStudios.PimsyUI;

/// <summary>The picture lines of a <see cref="PUITextContent"/>.</summary>
internal sealed class PUIImagePool() : PUILinePool(DEFAULT_INSTANCE_NAME)
{
    private const string DEFAULT_INSTANCE_NAME = "Image";

    public bool m_PreserveAspect = true;

    protected override Graphic CreateGraphic() => new PUIImage { Fit = m_PreserveAspect ? ImageFit.Contain : default };
}
