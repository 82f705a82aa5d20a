using System.Collections;
using Lullhour.App;
using Lullhour.Localization;
using static Lullhour.Native.Permissions;

namespace Lullhour.Native;

/// <summary>
/// Keeps the app from starting without the permissions it requires: it explains why they are needed, shows the
/// system's prompt, explains once more after a refusal, and after a second one sends the user to the device's
/// settings and quits. As soon as the permissions are granted it loads the launcher scene and removes itself.
/// </summary>
internal class OBBDownloaderView : Component, INativePopupListener
{
    public const string INITIAL_EXPLANATION_KEY = "INITIAL_EXPLANATION_KEY";

    private const string SCENE_FOLDER = "Scenes/";

    /// <summary>The permissions asked for, in order.</summary>
    public List<eMediaType> ListOfRequiredPermissions = [eMediaType.STORAGE];

    /// <summary>The scene to load under "Scenes/" once everything is granted.</summary>
    public string m_TargetedView = "AppLauncher";

    /// <summary>Whether to check first, rather than explain first.</summary>
    public bool m_UseAPKExpansionFiles;

    private string m_PermissionsTitle = "";
    private string m_JustificationMessage = "";
    private string m_GoToSettingsMessage = "";
    private string m_PermissionsOk = "";
    private bool m_Processing;
    private bool m_ConfirmationPopup;
    private bool m_AskedPermissionsTwice;
    private bool m_AllPermissionPromptsAsked;

    private static SaveManager Saves => SaveManager.Instance;

    private static bool IsGranted => AreRequiredPermissionsGranted();

    public virtual IEnumerator RequestPermissions()
    {
        if (IsGranted)
        {
            CheckPermissions();
            yield break;
        }

        foreach (var permission in ListOfRequiredPermissions)
        {
            m_Processing = true;
            RequestPermission(permission, Object.Name, nameof(OnRequestPermissionsResult));
            while (m_Processing)
                yield return null;
        }

        CheckPermissions();
    }

    /// <summary>The prompt's answer; what matters is only whether everything is granted afterwards.</summary>
    public virtual void OnRequestPermissionsResult(string unused) => m_Processing = false;

    public virtual void CheckPermissions()
    {
        m_AllPermissionPromptsAsked = true;
        if (IsGranted)
        {
            ContinueToTargetedView();
            return;
        }

        if (m_ConfirmationPopup)
        {
            if (m_AskedPermissionsTwice)
                ShowAlert(m_GoToSettingsMessage, isCancelable: false);
            return;
        }

        m_ConfirmationPopup = true;
        ShowAlert(m_AskedPermissionsTwice ? m_GoToSettingsMessage : m_JustificationMessage, isCancelable: false);
    }

    public virtual void ContinueToTargetedView()
    {
        if (IsGranted)
        {
            Stage.Load(SCENE_FOLDER + m_TargetedView, LoadSceneMode.Single);
            Object.Destroy();
            return;
        }

        if (m_ConfirmationPopup)
            return;

        m_ConfirmationPopup = true;
        ShowAlert(m_GoToSettingsMessage, isCancelable: true);
    }

    /// <summary>The alerts have no other buttons.</summary>
    public virtual void OnNativePopupOtherButton(string index)
    {
    }

    /// <summary>The alert's only button.</summary>
    public virtual void OnNativePopupCancel(string index)
    {
        if (Saves.Load(INITIAL_EXPLANATION_KEY, true))
        {
            Saves.Save(INITIAL_EXPLANATION_KEY, false);
        }
        else if (m_AskedPermissionsTwice)
        {
            Application.Quit();
            return;
        }
        else
        {
            m_AskedPermissionsTwice = true;
        }

        StartCoroutine(RequestPermissions());
    }

    protected override void OnCreate()
    {
        Stage.Persist(Object);
        var texts = PermissionTexts.For(LocalizationManager.GetApplicationSystemLanguage());
        m_PermissionsTitle = texts[PermissionTexts.TITLE];
        m_JustificationMessage = texts[PermissionTexts.JUSTIFICATION];
        m_GoToSettingsMessage = texts[PermissionTexts.GO_TO_SETTINGS];
        m_PermissionsOk = texts[PermissionTexts.CONFIRM];
        if (m_UseAPKExpansionFiles)
        {
            CheckPermissions();
            return;
        }

        if (IsGranted || !Saves.Load(INITIAL_EXPLANATION_KEY, true))
        {
            m_AskedPermissionsTwice = true;
            StartCoroutine(RequestPermissions());
            return;
        }

        ShowAlert(m_JustificationMessage, isCancelable: false);
    }

    // Also notices a grant made in the device's settings while an alert was open.
    protected override void OnLateFrame()
    {
        if (m_AllPermissionPromptsAsked)
            ContinueToTargetedView();
    }

    private void ShowAlert(string message, bool isCancelable) =>
        Utils.ShowNativePopup(m_PermissionsTitle, message, m_PermissionsOk, null, Object, isCancelable);
}
