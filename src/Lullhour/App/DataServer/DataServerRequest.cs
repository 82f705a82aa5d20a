namespace Lullhour.App;

/// <summary>A request for one document of the data server, and what came of it.</summary>
internal sealed class DataServerRequest
{
    public DataServerRequestCallback? Callback { get; set; }

    public required string Key { get; set; }

    /// <summary>The content hash of the copy that the app already has; empty when it has none.</summary>
    public string Hash { get; set; } = "";

    /// <summary>The verified text that <see cref="Hash"/> belongs to, in case the server calls it current.</summary>
    public string CachedData { get; init; } = "";

    /// <summary>The signed text that answered the request.</summary>
    public string Data { get; set; } = "";

    /// <summary>A label for the caller's own use.</summary>
    public string Name { get; set; } = "";

    public bool IsSent { get; set; }

    public bool WriteToDisk { get; set; }

    public bool IsGdprComplianceRequired { get; set; } = true;

    public bool IsCanceled { get; private set; }

    public eRequestError ErrorType { get; private set; }

    public string ErrorMessage { get; private set; } = "";

    public bool DidError => ErrorType != eRequestError.OK;

    /// <summary>The document, once the request has been answered.</summary>
    public JSONFile ProcessedJSONFile { get; } = new();

    public void Send() => DataServerClient.Instance.Request(this);

    /// <summary>Has the request dropped when the queue is next cleaned up.</summary>
    public void Cancel() => IsCanceled = true;

    public void Reset()
    {
        IsSent = IsCanceled = false;
        SetError(eRequestError.OK, "");
    }

    public void SetError(eRequestError type, string message) => (ErrorType, ErrorMessage) = (type, message);

    /// <summary>
    /// Reads the answer and tells the caller; a caller that fails is logged and holds up nobody else.
    /// </summary>
    public void RequestComplete()
    {
        try
        {
            if (!DidError)
                ProcessedJSONFile.ParseFromString(Data);

            if (Callback is null)
                Cancel();
            else
                Callback(this);
        }
        catch (Exception error)
        {
            DataServerClient.LogError($"The document \"{Key}\" could not be applied: {error}");
        }
    }
}
