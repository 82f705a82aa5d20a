namespace Lullhour.Foundation;

/// <summary>Binds a key to a source of points and a way of adjusting them, for tools that edit a path.</summary>
internal sealed class BezierHelperFunction(
    Key shortcut, string name, Func<Vector3>? eventFunction = null, Func<Vector3, Vector3>? positionFunction = null)
{
    public BezierHelperFunction(Key shortcut, string name, Func<Vector3, Vector3> positionFunction)
        : this(shortcut, name, null, positionFunction) { }

    public string FunctionName { get; } = name;

    public Key ShortcutKeyCode { get; } = shortcut;

    public bool IsBeingUsed { get; private set; }

    public Vector3 OutputPosition { get; private set; }

    public static bool IsOutputValid(Vector3 point) =>
        !float.IsNaN(point.X) && !float.IsNaN(point.Y) && !float.IsNaN(point.Z);

    /// <summary>Takes the helper into use when its key is the one held.</summary>
    public void ProcessHelperFunction(Key heldKey)
    {
        if (heldKey != ShortcutKeyCode)
            return;

        if (eventFunction is not null)
            OutputPosition = eventFunction();
        IsBeingUsed = eventFunction is null || IsOutputValid(OutputPosition);
    }

    /// <summary>Works out the output for a position while the helper is in use.</summary>
    public void ProcessHelperFunction(Vector3 position)
    {
        if (!IsBeingUsed)
            return;

        if (positionFunction is not null)
            OutputPosition = positionFunction(position);
        else
            IsBeingUsed = IsOutputValid(OutputPosition);
    }

    /// <summary>Takes the helper out of use when its key is no longer the one held.</summary>
    public void CheckFunctionRelease(Key heldKey) => IsBeingUsed &= heldKey == ShortcutKeyCode;
}
