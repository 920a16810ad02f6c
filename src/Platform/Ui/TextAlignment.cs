namespace Vexo.Platform.Ui;

/// <summary>Where a label's text sits across its rectangle.</summary>
public enum HorizontalAlignment { Left, Center, Right }

/// <summary>Where a label's text sits down its rectangle.</summary>
public enum VerticalAlignment { Top, Middle, Bottom }
