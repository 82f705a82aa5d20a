namespace Lullhour.App;

/// <summary>Why a request to the data server brought no document.</summary>
internal enum eRequestError
{
    /// <summary>The query timed out.</summary>
    UNKNOWN = -1,
    OK = 0,
    NO_INTERNET = 1,
    DUPLICATE = 2,

    /// <summary>The server refused the key.</summary>
    INVALID = 3,
    SERVER_ERROR = 4,
    VERIFICATION_ERROR = 5,
}
