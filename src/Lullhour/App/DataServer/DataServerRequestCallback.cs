namespace Lullhour.App;

/// <summary>Receives a request when it is answered, and each time that it fails.</summary>
internal delegate void DataServerRequestCallback(DataServerRequest request);
