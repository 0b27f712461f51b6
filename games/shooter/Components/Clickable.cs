using Vorlane7.Arcade.Interface;

namespace Vorlane7.Zestmark.Components;

/// <summary>Reports every pointer click on its object.</summary>
public sealed class Clickable : ClickReporter;
