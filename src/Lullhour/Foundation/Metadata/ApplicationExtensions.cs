namespace Lullhour.Foundation;

/// <summary>Gives <c>Application</c> the name that the platform knows the app by.</summary>
internal static class ApplicationExtensions
{
    extension(ApplicationState application)
    {
        /// <summary>The app's package name.</summary>
        public string identifier => HostSettings["Application:Identifier"] ?? "";

        /// <summary>The app's package name.</summary>
        public string GetIdentifier() => application.identifier;
    }
}
