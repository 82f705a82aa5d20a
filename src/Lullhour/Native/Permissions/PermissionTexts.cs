/*
 * Supplies the title, button and two messages of the permission alerts from tables built in memory
 * when the class is first used. OBBDownloaderView asks For for the table of the system language as
 * it is created, then reads its four texts by the constants below. Each table passes through
 * Table, which fills all four keys, so those reads find an entry whichever language is chosen. The
 * English table has to stay, because For falls back on it for a language without an entry.
 */
using Pimsy.Localization;

namespace Lullhour.Native;

/// <summary>
/// The storage gate's texts. The gate stands before everything else, the string tables included, so it carries its
/// own, one table for each language that has one.
/// </summary>
internal static class PermissionTexts
{
    /// <summary>
    /// The four keys must differ from one another: Table assigns by key, so two equal values would
    /// make the later text silently replace the earlier one.
    /// </summary>
    public const string TITLE = "PERMISSION_DENIED_POPUP_TITLE";
    public const string CONFIRM = "PERMISSIONS_CONFIRM_BUTTON_KEY";
    /// <summary>
    /// This text is shown whole when the user is sent to the settings, and its first sentence also
    /// opens the justification, so a change to that sentence shows in both alerts.
    /// </summary>
    public const string GO_TO_SETTINGS = "PERMISSION_DENIED_POPUP_FULL_MESSAGE";
    /// <summary>
    /// The only text that is composed rather than stored as passed in; it explains the need before
    /// the first prompt and again after a first refusal.
    /// </summary>
    public const string JUSTIFICATION = "PERMISSION_DENIED_POPUP_FULL_STORAGE_MESSAGE";

    /// <summary>
    /// To add a language, add one entry with the title, button label, settings message and reason
    /// in that order. All four are plain strings, so the compiler does not notice two that are
    /// swapped. The settings message needs a full stop that ends its first sentence, since Table
    /// cuts there.
    /// </summary>
    private static readonly Dictionary<SystemLanguage, Dictionary<string, string>> m_Tables = new()
    {
        [SystemLanguage.English] = Table(
            "Not All Required Permissions Are Enabled",
            "OK",
            "The application cannot run without the necessary permissions enabled. Please go to the application settings on your device and enable these permissions.",
            "Lullhour keeps its stories, music and sounds in your device's storage, so it needs permission to use it."),
        [SystemLanguage.French] = Table(
            "Certaines autorisations nécessaires ne sont pas activées",
            "OK",
            "L’application ne peut pas fonctionner sans les autorisations nécessaires. Veuillez ouvrir les réglages de l’application sur votre appareil et activer ces autorisations.",
            "Lullhour garde ses histoires, ses musiques et ses sons dans le stockage de votre appareil : elle a besoin de l’autorisation d’y accéder."),
        [SystemLanguage.Spanish] = Table(
            "No están activados todos los permisos necesarios",
            "Aceptar",
            "La aplicación no puede funcionar sin los permisos necesarios. Ve a los ajustes de la aplicación en tu dispositivo y activa estos permisos.",
            "Lullhour guarda sus cuentos, su música y sus sonidos en el almacenamiento del dispositivo, así que necesita permiso para usarlo."),
        [SystemLanguage.Portuguese] = Table(
            "Nem todas as permissões necessárias estão ativadas",
            "OK",
            "O aplicativo não pode funcionar sem as permissões necessárias. Acesse as configurações do aplicativo no seu dispositivo e ative essas permissões.",
            "O Lullhour guarda suas histórias, músicas e sons no armazenamento do dispositivo, por isso precisa de permissão para usá-lo."),
        [SystemLanguage.Chinese] = ChineseSimplified(),
        [SystemLanguage.ChineseSimplified] = ChineseSimplified(),
        [SystemLanguage.ChineseTraditional] = Table(
            "尚未啟用所有必要權限",
            "確定",
            "未啟用必要權限，應用程式無法執行。請前往裝置上的應用程式設定並啟用這些權限。",
            "Lullhour 會將故事、音樂和聲音存放在裝置的儲存空間中，因此需要使用儲存空間的權限。"),
        [SystemLanguage.Italian] = Table(
            "Non tutte le autorizzazioni necessarie sono attive",
            "OK",
            "L'applicazione non può funzionare senza le autorizzazioni necessarie. Apri le impostazioni dell'applicazione sul dispositivo e attiva queste autorizzazioni.",
            "Lullhour conserva le sue storie, la musica e i suoni nella memoria del dispositivo, quindi ha bisogno dell'autorizzazione per usarla."),
        [SystemLanguage.German] = Table(
            "Nicht alle erforderlichen Berechtigungen sind aktiviert",
            "OK",
            "Die App kann ohne die erforderlichen Berechtigungen nicht ausgeführt werden. Bitte öffne die App-Einstellungen auf deinem Gerät und aktiviere diese Berechtigungen.",
            "Lullhour speichert Geschichten, Musik und Klänge im Speicher deines Geräts und braucht daher die Berechtigung, ihn zu nutzen."),
        [SystemLanguage.Russian] = Table(
            "Не все необходимые разрешения включены",
            "ОК",
            "Приложение не может работать без необходимых разрешений. Откройте настройки приложения на устройстве и включите эти разрешения.",
            "Lullhour хранит сказки, музыку и звуки в памяти устройства, поэтому ему нужно разрешение на доступ к ней."),
        [SystemLanguage.Turkish] = Table(
            "Gerekli İzinlerin Tümü Etkin Değil",
            "Tamam",
            "Uygulama gerekli izinler etkinleştirilmeden çalışamaz. Lütfen cihazınızdaki uygulama ayarlarına gidip bu izinleri etkinleştirin.",
            "Lullhour masallarını, müziklerini ve seslerini cihazınızın depolama alanında tutar; bu yüzden onu kullanma iznine ihtiyaç duyar."),
        [SystemLanguage.Swedish] = Table(
            "Alla nödvändiga behörigheter är inte aktiverade",
            "OK",
            "Appen kan inte köras utan de nödvändiga behörigheterna. Gå till appens inställningar på enheten och aktivera behörigheterna.",
            "Lullhour sparar sina sagor, sin musik och sina ljud i enhetens lagring och behöver därför behörighet att använda den."),
        [SystemLanguage.Dutch] = Table(
            "Niet alle vereiste machtigingen zijn ingeschakeld",
            "OK",
            "De app kan niet werken zonder de vereiste machtigingen. Ga naar de app-instellingen op je apparaat en schakel deze machtigingen in.",
            "Lullhour bewaart zijn verhalen, muziek en geluiden in de opslag van je apparaat en heeft daarom toestemming nodig om die te gebruiken."),
    };

    /// <summary>The table of a language, or the English one when it has none.</summary>
    public static IReadOnlyDictionary<string, string> For(SystemLanguage language) =>
        m_Tables.GetValueOrDefault(language) ?? m_Tables[SystemLanguage.English];

    /// <summary>
    /// Called once for Chinese and once for ChineseSimplified, so both entries hold the same
    /// wording in separate dictionaries, and an edit here reaches both.
    /// </summary>
    private static Dictionary<string, string> ChineseSimplified() => Table(
        "尚未启用所有必要权限",
        "确定",
        "未启用必要权限，应用无法运行。请前往设备上的应用设置并启用这些权限。",
        "Lullhour 会把故事、音乐和声音存放在设备的存储空间中，因此需要使用存储空间的权限。");

    /// <summary>The justification begins as the settings message does, whose first sentence says what is wrong.</summary>
    private static Dictionary<string, string> Table(string title, string confirm, string goToSettings, string why)
    {
        // Cuts just after the first full stop, Latin or Chinese, and keeps the stop. In the
        // English message it is at index 68, so the first 69 characters are taken, up to
        // "permissions enabled."; in the simplified Chinese one it is at index 14, which gives 15
        // characters. An earlier dot, as in an abbreviation, would end the sentence too soon. With
        // no stop at all, IndexOfAny gives -1, the length becomes 0 and the justification starts
        // with the blank line.
        var firstSentence = goToSettings[..(goToSettings.IndexOfAny(['.', '。']) + 1)];
        return new()
        {
            [TITLE] = title,
            [CONFIRM] = confirm,
            [GO_TO_SETTINGS] = goToSettings,
            [JUSTIFICATION] = $"{firstSentence}\n\n{why}",
        };
    }
}
