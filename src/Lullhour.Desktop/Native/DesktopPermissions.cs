using System.Text.Json;
using Lullhour.Native;
using Lullhour.Screens;

namespace Lullhour.Desktop.Native;

/// <summary>
/// Asks in the window, as a phone would, and remembers the answers in the data directory, where the user may change
/// them. Like a phone, it asks again after a first refusal, and after a second takes no for an answer.
/// </summary>
internal sealed class DesktopPermissions : INativePermissions
{
    private const string FILE_NAME = "permissions.json";
    private const string QUESTION_KEY_PREFIX = "PERMISSION_PROMPT_";
    private const string OTHER_QUESTION_KEY = QUESTION_KEY_PREFIX + "OTHER";
    private const int FINAL_REFUSALS = 2;

    private static readonly HashSet<string> m_KnownQuestions =
    [
        "CAMERA", "RECORD_AUDIO", "READ_CONTACTS", "ACCESS_FINE_LOCATION", "READ_PHONE_STATE", "BODY_SENSORS",
        "READ_SMS", "WRITE_EXTERNAL_STORAGE", "READ_MEDIA_IMAGES",
    ];

    private readonly Queue<PendingRequest> m_Requests = [];
    private Dictionary<string, Decision>? m_Answers;
    private ModalLayer? m_Prompt;

    public IReadOnlyList<string> Required { get; } =
        HostSettings["Permissions:Required"]?.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];

    private static string FilePath => Path.Combine(Application.PersistentDataPath, FILE_NAME);

    // Read when first needed, since the data directory is known only once the app has started.
    private Dictionary<string, Decision> Answers => m_Answers ??= Read();

    public bool IsGranted(string permission) => Answers.GetValueOrDefault(permission)?.IsGranted ?? false;

    public void Request(string permission, string objectName, string methodName)
    {
        m_Requests.Enqueue(new PendingRequest(permission, objectName, methodName));
        if (m_Prompt is null)
            AskNext();
    }

    private static Dictionary<string, Decision> Read()
    {
        try
        {
            return File.Exists(FilePath)
                ? JsonSerializer.Deserialize<Dictionary<string, Decision>>(File.ReadAllText(FilePath)) ?? []
                : [];
        }
        catch (Exception error) when (error.IsFileError() || error is JsonException)
        {
            // Set aside rather than overwritten, so that the user's own changes can still be found.
            Log.Warning($"The answers about permissions could not be read, so each will be asked again: {error.Message}");
            Attempt(() => File.Move(FilePath, FilePath + ".damaged", overwrite: true));
            return [];
        }
    }

    private static void Attempt(Action change)
    {
        try
        {
            change();
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Warning(error.Message);
        }
    }

    private static string QuestionKey(string permission) =>
        permission.Split('.')[^1] is var name && m_KnownQuestions.Contains(name)
            ? QUESTION_KEY_PREFIX + name
            : OTHER_QUESTION_KEY;

    private static void Reply(PendingRequest request, bool isGranted) => Runtime.Current.PostMessage(
        request.ObjectName, request.MethodName, isGranted ? Permissions.GRANTED : Permissions.DENIED);

    private void AskNext()
    {
        m_Prompt?.Close();
        m_Prompt = null;
        while (m_Requests.TryDequeue(out var request))
        {
            var answer = Answers.GetValueOrDefault(request.Permission);
            if (answer is not null && (answer.IsGranted || answer.Refusals >= FINAL_REFUSALS))
            {
                Reply(request, answer.IsGranted);
                continue;
            }

            m_Prompt = ModalLayer.Open(
                SystemPanels.PermissionPrompt(
                    QuestionKey(request.Permission), () => Answer(request, true), () => Answer(request, false)),
                onBack: () => Answer(request, false));
            return;
        }
    }

    private void Answer(PendingRequest request, bool isGranted)
    {
        var refusals = (Answers.GetValueOrDefault(request.Permission)?.Refusals ?? 0) + (isGranted ? 0 : 1);
        Answers[request.Permission] = new Decision(isGranted, refusals);
        Attempt(() => AtomicFile.Write(FilePath, JsonSerializer.Serialize(Answers, new JsonSerializerOptions { WriteIndented = true })));
        Reply(request, isGranted);
        AskNext();
    }

    private sealed record PendingRequest(string Permission, string ObjectName, string MethodName);

    /// <summary>What the user said last, and how often they have refused.</summary>
    private sealed record Decision(bool IsGranted, int Refusals);
}
