namespace Lullhour.Native;

/// <summary>The device models whose memory is known, from the smallest to the largest.</summary>
internal enum DeviceType
{
    Android,
    iPhone, iPhone3G, iPodTouch1Gen, iPodTouch2Gen,
    iPhone3GS, iPodTouch3Gen, iPodTouch4Gen, iPad1Gen,
    iPodTouch5Gen, iPodTouchUnknown, iPhone4, iPhone4S, iPad2Gen, iPadMini1Gen,
    iPadMini2Gen, iPad3Gen, iPad4Gen, iPadAir1, iPadUnknown, iPhone5, iPhone5s, iPhone5c, iPhone6, iPhone6Plus,
    iPodTouch6Gen, iPadMini3Gen, iPhoneUnknown,
    AppleTV, iPad5Gen, iPadAir2, iPadMini4Gen, iPhone6S, iPhone6SPlus, iPhone7, iPhone8, iPhoneSE1Gen,
    iPadPro10Inch1Gen,
    iPhone7Plus, iPhone8Plus, iPhoneX,
    iPadPro10Inch2Gen, iPadPro1Gen, iPadPro2Gen,
    iOSUnknown,
    Other,
}
