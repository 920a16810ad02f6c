namespace Vexo.Platform.Ui;

/// <summary>Where a label's text sits down its rectangle.</summary>
public enum VerticalAlignment { Top, Middle, Bottom }
