using System.Collections;
using Lullhour.App;
using Lullhour.Native;

namespace Lullhour.Tools;

/// <summary>
/// Lists the apps that a data server knows, and points the client at the documents of the one that is picked.
/// </summary>
internal sealed class PimsyS3Demo : Component
{
    public required InputField m_AppNameInput;

    /// <summary>A button with a label.</summary>
    public required Template m_RowTemplate;

    public required SceneObject m_RowParent;
    public required SceneObject m_NoInternetText;
    public required Button m_ConfirmButton;
    public required Dropdown m_EnvironmentDropdown;

    /// <summary>The names that are offered while nothing has been typed.</summary>
    public Func<IEnumerable<string>> m_RecentAppNames = () => [];

    // A server may lay its list out over lines, so every kind of blank goes with the quotes and brackets.
    private static readonly char[] LIST_PUNCTUATION = ['"', '[', ']', ' ', '\t', '\r', '\n'];

    private readonly Dictionary<string, SceneObject> m_Rows = [];

    /// <summary>Raised with an app's name when its documents have been fetched.</summary>
    public event Action<string>? m_AppSelectionMade;

    /// <summary>Raised with an app's name when the client has been started for it.</summary>
    public event Action<string>? ClientInitialized;

    /// <summary>Whether the staging server was chosen last.</summary>
    public static bool IsUsingDevServer
    {
        get;
        private set
        {
            if (value == field)
                return;

            field = value;
            ServerChanged?.Invoke();
        }
    }

    /// <summary>Raised when the choice between the production and the staging server changes.</summary>
    public static event Action? ServerChanged;

    private static string PRODUCTION_SERVER_HOST => DataServerClientConfiguration.DefaultProductionUrl;

    private static string DEVELOPMENT_SERVER_HOST => DataServerClientConfiguration.DefaultDevelopmentUrl;

    public string GetHostUrl()
    {
        IsUsingDevServer =
            m_EnvironmentDropdown.Caption.Text.Contains("development", StringComparison.OrdinalIgnoreCase);
        return IsUsingDevServer ? DEVELOPMENT_SERVER_HOST : PRODUCTION_SERVER_HOST;
    }

    public void DownloadConfigs(string appName)
    {
        if (m_AppNameInput.Text.Length == 0)
        {
            Log.Error("Dataserverclient name is empty");
            return;
        }

        DataServerClient.Instance.Initialize(appName, GetHostUrl(), eDataServerCallbackMode.Single);
        ClientInitialized?.Invoke(appName);
    }

    public void onClick(string appName)
    {
        m_AppNameInput.Text = appName;
        ShowRows(_ => false);
    }

    /// <summary>A routine that writes an app's documents to the log.</summary>
    public IEnumerator RequestDataServerFile(string appName)
    {
        yield return null;
        var request = Http.Get($"{GetHostUrl()}v1/configs/{Uri.EscapeDataString(appName)}");
        yield return request;
        Log.Info(request.Error ?? request.Text);
        if (request.Error is null)
            m_AppSelectionMade?.Invoke(appName);
    }

    protected override void OnCreate()
    {
        m_AppNameInput.ValueChanged += Filter;
        m_EnvironmentDropdown.ValueChanged += OnEnvironmentChosen;
        m_ConfirmButton.Clicked += () => DownloadConfigs(m_AppNameInput.Text);
        m_EnvironmentDropdown.Interactable = PimsyInternetReachability.Instance.IsInternetReachable;
        m_NoInternetText.SetActive(!m_EnvironmentDropdown.Interactable);
    }

    private void OnEnvironmentChosen(int index)
    {
        m_EnvironmentDropdown.Interactable = false;
        StartCoroutine(FetchAppNames());
        m_AppNameInput.Text = FrameworkSettings.Instance?.Get<DataServerClientSettings>()?.ActiveAppName ?? "";
    }

    private IEnumerator FetchAppNames()
    {
        var request = Http.Get(GetHostUrl() + "v1/apps");
        yield return request;
        if (request.Error is not null)
        {
            Log.Info($"{request.Error} {request.Url}");
            yield break;
        }

        m_AppNameInput.Interactable = m_ConfirmButton.Interactable = true;
        var names = request.Text.Split(',').Select(piece => piece.Trim(LIST_PUNCTUATION));
        foreach (var name in names.Where(name => Holds(name, "GOOGLEPLAY")).Distinct())
        {
            var row = m_Rows[name] = m_RowTemplate.Instantiate(m_RowParent);
            row.GetInChildren<Label>()?.Text = name;
            row.Require<Button>().Clicked += () => onClick(name);
        }

        // The field may already hold a name, prefilled when the server was chosen.
        Filter(m_AppNameInput.Text);
    }

    private static bool Holds(string name, string part) => name.Contains(part, StringComparison.OrdinalIgnoreCase);

    private void Filter(string typed) =>
        ShowRows(typed.Length == 0 ? m_RecentAppNames().Contains : name => Holds(name, typed));

    private void ShowRows(Func<string, bool> isShown)
    {
        foreach (var (name, row) in m_Rows)
            row.SetActive(isShown(name));
    }
}
