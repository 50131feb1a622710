namespace Kettlebrawl.Engine;

/// <summary>A check on a member that is bound from YAML. On a list it applies to each item.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public abstract class DataRuleAttribute : Attribute
{
    /// <summary>What is wrong with the value, or null.</summary>
    public abstract string? Problem(object value);
}

/// <summary>The number lies between two bounds, both included.</summary>
public sealed class InRangeAttribute(double min, double max) : DataRuleAttribute
{
    public override string? Problem(object value) =>
        Convert.ToSingle(value) is var number && number >= (float)min && number <= (float)max
            ? null
            : $"{value} is not between {min} and {max}";
}

/// <summary>A record whose members must also agree with each other.</summary>
public interface IValidated
{
    /// <summary>What is wrong with the record once it is bound, or null.</summary>
    string? Problem();
}
