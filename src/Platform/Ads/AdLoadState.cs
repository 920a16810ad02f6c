namespace Vexo.Platform.Ads;

/// <summary>Where an ad is in its load: nothing asked (or the loaded ad was used up by a show), loading, loaded,
/// or the last load failed.</summary>
public enum AdLoadState { None, Loading, Loaded, Failed }
