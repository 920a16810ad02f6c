namespace Vexo.Platform.Ui;

/// <summary>The nine points of a parent rectangle a widget can hold on to.</summary>
public enum Anchor { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }
