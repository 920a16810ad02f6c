namespace Vexo.Content.Cars;

/// <summary>Which spoiler a car wears on its tail.</summary>
public enum Spoiler { None, Lip, Ducktail, Wing, BigWing }
