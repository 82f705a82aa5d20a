namespace Lullhour.App;

/// <summary>The app's own start, which runs after every module's.</summary>
internal abstract class GameInitializer : ScriptableInitializer
{
    public const string PATH = "Initialization/GameInitializer";

    public override void Initialize()
    {
        try
        {
            InitializeGame();
        }
        catch
        {
            OnFailure();
            throw;
        }

        OnSuccess();
    }

    protected abstract void InitializeGame();
}
