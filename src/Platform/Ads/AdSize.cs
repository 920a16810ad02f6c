namespace Vexo.Platform.Ads;

/// <summary>A banner's size: the standard strip, or a smart banner as wide as the screen.</summary>
public enum AdSize { Banner, SmartBanner }
