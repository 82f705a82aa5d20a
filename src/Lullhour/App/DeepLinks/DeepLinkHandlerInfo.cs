using System.Reflection;

namespace PimsyStudios.Utilities.DeepLinks;

/// <summary>One method that answers links.</summary>
internal sealed class DeepLinkHandlerInfo(MethodInfo method, bool isOverridingHandler)
{
    private const string CLASS_AND_METHOD_TEMPLATE = "{0}:{1}";

    public bool IsOverridingHandler => isOverridingHandler;

    public string ClassAndMethodName => string.Format(CLASS_AND_METHOD_TEMPLATE, method.DeclaringType, method.Name);

    public ParameterInfo[] Parameters { get; } = method.GetParameters();

    public int NbParameters => Parameters.Length;

    /// <summary>Calls the method; what it throws reaches the caller unwrapped.</summary>
    public void Invoke(object[] arguments) =>
        method.Invoke(null, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
}
