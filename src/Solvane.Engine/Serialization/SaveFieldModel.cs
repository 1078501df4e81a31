using System.Linq.Expressions;
using System.Reflection;

namespace Solvane.Engine.Serialization;

/// <summary>One saved field of a class: its member name in the file, its model, and a fast setter.</summary>
internal sealed class SaveFieldModel
{
    /// <summary>
    /// Field reads or writes made through reflection, for a class's writer or copier or for one field's setter,
    /// before their code is compiled. Compiling costs a few milliseconds a class (the expression compiler, then a
    /// fully optimising compile of the method); reflection a few dozen nanoseconds a field. So code is compiled once
    /// reflection has cost about what compiling would: never more than twice the cheaper of the two, however many
    /// uses follow. The models, and so the counts and the compiled code, are the process's: a game started again in
    /// it compiles nothing again.
    /// </summary>
    public const int DefaultReflectionBudget = 65_536;

    private readonly int _reflectionBudget;
    private Action<object, object?>? _setter;
    private int _uses;

    public SaveFieldModel(FieldInfo field, string name, SaveTypeModel model, int reflectionBudget = DefaultReflectionBudget)
    {
        Field = field;
        Name = name;
        Model = model;
        _reflectionBudget = reflectionBudget;
    }

    public FieldInfo Field { get; }

    public string Name { get; }

    public SaveTypeModel Model { get; }

    public void Set(object target, object? value)
    {
        if (_setter is null && Interlocked.Increment(ref _uses) <= _reflectionBudget)
            Field.SetValue(target, value);
        else
            (_setter ??= CompileSetter())(target, value);
    }

    private Action<object, object?> CompileSetter()
    {
        if (Field.IsInitOnly)
            return Field.SetValue;
        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(object), "value");
        var assign = Expression.Assign(
            Expression.Field(Expression.Convert(target, Field.DeclaringType!), Field),
            Expression.Convert(value, Field.FieldType));
        return Expression.Lambda<Action<object, object?>>(assign, target, value).Compile();
    }
}
