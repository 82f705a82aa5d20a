namespace Lullhour.Tools;

/// <summary>The tester's panel, which goes through the helper's rules as the app does.</summary>
internal sealed class QAMainPanel : BaseDebuggerUI;
