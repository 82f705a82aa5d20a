namespace Lullhour.Native;

/// <summary>The installed app as the system sees it.</summary>
internal interface INativeApplication
{
    string Name { get; }

    /// <summary>The version that people read, such as "1.4.2".</summary>
    string Version { get; }

    /// <summary>The build number, which grows with every release.</summary>
    string VersionCode { get; }

    /// <summary>Names the scene object that receives the system's messages to the app, such as "OnOpenUrl".</summary>
    void RegisterCallback(string objectName);

    void HideSystemUI();

    /// <summary>Acts as if the user had pressed the back key.</summary>
    void TriggerBackButton();

    /// <summary>Ends the app and forgets everything it has stored.</summary>
    void ClearAllData();
}
