namespace Lullhour.Routine;

/// <summary>A card or a row that stands for one step, and so can ask for it to be added or removed.</summary>
internal interface IStepHolder
{
    string Key { get; }
}
