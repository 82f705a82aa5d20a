/*
 * Forwards each property to the one of the same name on Runtime.Current. Nothing is cached here,
 * so a change of runtime shows at the next access, and two reads in one method may then reach
 * different runtimes.
 */
using Microsoft.Extensions.Configuration;

namespace Lullhour.Engine;

/// <summary>The services of the current runtime, imported everywhere so that code can say <c>Time.Delta</c>.</summary>
public static class Ambient
{
    public static IPlatform Platform => Runtime.Current.Platform;

    public static IConfiguration HostSettings => Runtime.Current.HostSettings;

    public static Logger Log => Runtime.Current.Log;

    public static ApplicationState Application => Runtime.Current.Application;

    public static Clock Time => Runtime.Current.Time;

    public static RandomSource Chance => Runtime.Current.Chance;

    public static ResourceLibrary Resources => Runtime.Current.Resources;

    /// <summary>
    /// AudioSource opens its voices through this, and each voice keeps the mixer that opened it,
    /// whatever is current later.
    /// </summary>
    public static AudioMixer Mixer => Runtime.Current.Mixer;

    public static PreferenceStore Preferences => Runtime.Current.Preferences;

    public static HttpService Http => Runtime.Current.Http;

    public static JobRunner Jobs => Runtime.Current.Jobs;

    public static SceneManager Stage => Runtime.Current.Stage;

    public static FontLibrary Fonts => Runtime.Current.Fonts;

    public static Display Screen => Runtime.Current.Screen;

    public static CanvasSystem Canvases => Runtime.Current.Canvases;

    /// <summary>Inside the engine this name means the namespace; there, ask the runtime.</summary>
    public static InputState Input => Runtime.Current.Input;

    public static ColliderSet Colliders => Runtime.Current.Colliders;

    public static TweenRunner Tweens => Runtime.Current.Tweens;
}
