namespace Driftling.Engine;

/// <summary>Marks a field as template data: a copy of the node takes its value.</summary>
/// <remarks>
/// References to nodes and components inside the copied tree are redirected into the copy; other
/// references are shared. Arrays and lists are copied element by element. Fields without the mark
/// start in a copy as the component's constructor leaves them.
/// </remarks>
[AttributeUsage(AttributeTargets.Field, Inherited = true)]
public sealed class TemplateAttribute : Attribute;

/// <summary>Marks a plain class whose instances are copied, field by marked field, with a template.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class CopiedWithTemplateAttribute : Attribute;
