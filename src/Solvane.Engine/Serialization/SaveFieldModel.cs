using System.Linq.Expressions;
using System.Reflection;

namespace Solvane.Engine.Serialization;

/// <summary>One saved field of a class: its member name in the file, its model, and a fast setter.</summary>
internal sealed class SaveFieldModel
{
    /// <summary>
    /// Uses of a field, or of a class's copier and writer, made through reflection before their code is compiled.
    /// Compiling takes about a millisecond a class; reflection a few dozen nanoseconds a field. Most classes a start
    /// reads are read a handful of times, so only those used more than this are worth compiling. The models, and so
    /// the counts and the compiled code, are the process's: a game started again in it compiles nothing again.
    /// </summary>
    public const int ReflectionUses = 256;

    private Action<object, object?>? _setter;
    private int _uses;

    public SaveFieldModel(FieldInfo field, string name, SaveTypeModel model)
    {
        Field = field;
        Name = name;
        Model = model;
    }

    public FieldInfo Field { get; }

    public string Name { get; }

    public SaveTypeModel Model { get; }

    public void Set(object target, object? value)
    {
        if (_setter is null && Interlocked.Increment(ref _uses) <= ReflectionUses)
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
