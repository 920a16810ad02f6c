namespace Vexo.Platform.Graphics;

/// <summary>Whether the window smooths the edges of the 3D picture: as the quality preset says (from medium up), always, or never.</summary>
public enum AntiAliasing { Auto, On, Off }
