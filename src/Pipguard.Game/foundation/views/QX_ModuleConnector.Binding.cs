/*
 * Fills a module's marked fields from the panel's object tree and hooks its marked methods to UI
 * events and button clicks, by reflection. OnInitView runs these steps per module in priority
 * order, fields first, then events and buttons, and only then the module's own OnInitView, so that
 * hook can already use its bound fields. Field binding is skipped when IsActiveUIBinder is off;
 * the method bindings are not. Event callbacks are also stored in eventDict, from which
 * OnDestroyView unbinds them.
 */
using System.Collections;
using System.Reflection;
using Pipguard.Engine;
using Pipguard.Engine.Platform;

namespace Pipguard.Game.Foundation;

public sealed partial class QX_ModuleConnector
{
    /// <summary>
    /// Reflection does not return a base class's private members for a derived type, so a marked
    /// member that subclasses should inherit must be at least protected.
    /// </summary>
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Binding never raises: each failure is logged, the field keeps what it had, the next one goes on.</summary>
    private void BindFields(QX_AbstractModule module)
    {
        foreach (var field in module.GetType().GetFields(Members))
        {
            var bind = field.GetCustomAttribute<BindUIPath>();
            if (bind is null)
                continue;
            // An empty path means the panel's root, so a list with an empty path draws on the
            // root's own children.
            var target = string.IsNullOrEmpty(bind.Path) ? Transform : Transform.Find(bind.Path);
            if (target is null)
            {
                Log.Error("[Quorvex] 无效的UI地址: " + bind.Path);
                continue;
            }
            if (bind.IsArray)
                BindList(module, field, bind, target);
            else if (TryGetObject(target, field.FieldType, out var found))
                field.SetValue(module, found);
            else
                Log.Error("[Quorvex] 指定路径的对象未包含组件: " + field.FieldType.Name + " 字段名称：" + field.Name);
        }
    }

    /// <summary>Fills a list field from the target's children until an item is missing; what was found is kept.</summary>
    private static void BindList(QX_AbstractModule module, FieldInfo field, BindUIPath bind, Transform target)
    {
        var type = field.FieldType;
        // The list is created from the field's own type and its element type is the first generic
        // argument, so the type must be generic and concrete: List<Button> passes, Button[] and
        // IList<Button> are refused.
        if (!type.IsGenericType || !typeof(IList).IsAssignableFrom(type) || type.IsInterface || type.IsAbstract)
        {
            Log.Error("[Quorvex] 字段不满足ListUI控件绑定规范，请使用List<T>或者其派生类: " + field.Name);
            return;
        }
        var list = (IList)Activator.CreateInstance(type)!;
        var elementType = type.GetGenericArguments()[0];
        // The child count also caps item paths. With "Item{n}", start 1 and three children, it
        // tries Item1 to Item3; if Item2 is missing, the list ends with Item1 alone.
        for (var index = 0; index < target.ChildCount; index++)
        {
            var path = bind.GetElementPath(index)!;
            var anyChild = path == BindUIPath.AnyChild;
            var element = anyChild ? target.GetChild(index) : target.Find(path);
            if (element is null)
                break;
            // Under "*" a child without the component is skipped, so list positions can differ
            // from child positions.
            if (TryGetObject(element, elementType, out var found))
                list.Add(found);
            else if (!anyChild)
            {
                Log.Error("[Quorvex] 指定路径的对象未包含组件: " + elementType.Name);
                break;
            }
        }
        // Reached after an early break too, so the field then holds a shorter or empty list, not
        // its earlier value.
        field.SetValue(module, list);
    }

    /// <summary>The object itself for the object type, its first component for a component class or interface.</summary>
    private static bool TryGetObject(Transform target, Type type, out object? found)
    {
        found = null;
        if (type == typeof(GameObject))
            found = target.GameObject;
        else if (typeof(Component).IsAssignableFrom(type) || type.IsInterface)
            found = target.GameObject.GetComponent(type);
        else
        {
            Log.Error("[Quorvex] 不支持获取该类型（仅支持GameObject、Component派生类、接口）: " + type.Name);
            return false;
        }
        return found is not null;
    }

    /// <summary>
    /// MakeView sets the view's controller before init, so the channel is available here.
    /// </summary>
    private void BindEvents(QX_AbstractModule module)
    {
        var channel = viewManager?.EventManager;
        foreach (var method in module.GetType().GetMethods(Members))
        {
            var bind = method.GetCustomAttribute<BindUIEvent>();
            if (bind is null)
                continue;
            var parameters = method.GetParameters();
            if (parameters.Length != 1 || parameters[0].ParameterType != typeof(EventArg))
            {
                Log.Error("[Quorvex] 指定方法不符合规定，方法必须声明传参（EventArg） : " + method.Name);
                continue;
            }
            Action<EventArg> callback = arg => Call(method, module, arg);
            channel?.BindEvent(bind.EventCode, callback);
            if (!eventDict.TryGetValue(bind.EventCode, out var list))
                eventDict[bind.EventCode] = list = [];
            // Keeps the very delegate that was bound, since unbinding with a newly built lambda
            // would not match it.
            list.Add(callback);
        }
    }

    private void BindButtons(QX_AbstractModule module)
    {
        foreach (var method in module.GetType().GetMethods(Members))
        {
            var bind = method.GetCustomAttribute<BindUIButton>();
            if (bind is null)
                continue;
            if (method.GetParameters().Length > 0)
            {
                Log.Error("[Quorvex] 指定方法不符合规定，点击事件方法不能携带任何参数 : " + method.Name);
                continue;
            }
            bind.AddListener(Transform, () => Call(method, module, null));
        }
    }

    /// <summary>A bound method's own exception reaches whoever sent the event or clicked, unwrapped.</summary>
    private static void Call(MethodInfo method, QX_AbstractModule module, EventArg? arg) =>
        method.Invoke(module, BindingFlags.DoNotWrapExceptions, null, arg is null ? [] : [arg], null);
}
