using System.Collections;

namespace PimsyStudios.Extensions;

/// <summary>Operations on any component.</summary>
internal static class MonoBehaviourExtensions
{
    /// <summary>Starts a routine that can be stopped, and that by default holds during the global pause.</summary>
    public static StoppableCoroutine StartStoppableCoroutine(
        this Component self, IEnumerator enumerator, bool isPausable = true) => new(self, enumerator, isPausable);

    /// <inheritdoc cref="GameObjectExtensions.GetComponentInParent{T}"/>
    public static T? GetComponentInParent<T>(this Component self) where T : Component =>
        self.Object.GetComponentInParent<T>();
}
