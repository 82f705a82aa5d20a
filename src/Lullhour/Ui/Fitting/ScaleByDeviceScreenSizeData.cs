namespace Lullhour.Ui;

/// <summary>The scale for screens whose diagonal is below so many inches.</summary>
internal sealed record ScaleByDeviceScreenSizeData(string m_Name, float m_ScreenSizeLowerThan, float m_ScaleRatio);
