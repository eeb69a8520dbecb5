/*
 * Takes objects and components out of the world in two stages: a request only queues the target,
 * and FlushRemovals later hands each queued target to RemoveNow. RemoveNow runs the OnDisable and
 * OnDestroy callbacks of awoken components, then sets IsDestroyed, but leaves the entries in the
 * world's lists. CompactLists drops them at the end of the frame or of a scene-load removal, so
 * code walking the lists before then must check that flag.
 */
namespace StickArena.Engine;

public sealed partial class World
{
    // ---- removal ----

    internal void RequestDestroy(EngineObject target)
    {
        if (target is Transform t)
        {
            // Removing a transform means removing its object.
            target = t.gameObject;
        }
        // A repeated request is ignored, so a target is queued at most once.
        if (target.DestroyRequested) return;
        target.DestroyRequested = true;
        _pendingDestroy.Add(target);
    }

    internal void ScheduleDestroy(EngineObject target, float delay) =>
        _timedDestroys.Add((Clock.ScaledTime + delay, _timedDestroyOrder++, target));

    private void DispatchTimedDestroys()
    {
        if (_timedDestroys.Count == 0) return;
        var now = Clock.ScaledTime;
        for (var i = 0; i < _timedDestroys.Count; i++)
        {
            var (due, _, target) = _timedDestroys[i];
            if (due > now + 1e-9) continue;
            // Stepping back keeps the entry that slides into this slot from being skipped: with
            // entries 0 and 1 both due, i drops to -1 and the loop looks at slot 0 again.
            _timedDestroys.RemoveAt(i--);
            EngineObject.Destroy(target);
        }
    }

    private void RemoveNow(EngineObject target)
    {
        // When a parent and its child are both queued, removing the parent first marks the child,
        // and the child's own entry ends here.
        if (target.IsDestroyed) return;
        switch (target)
        {
            case GameObject go:
                // The spare list is taken, not shared, so a removal started from inside this one gets its own.
                var subtree = _spareSubtree ?? [];
                _spareSubtree = null;
                CollectSubtree(go, subtree);
                // Disable steps for the whole subtree first, then the removal callbacks.
                foreach (var o in subtree)
                {
                    if (!o.ActiveInHierarchy) continue;
                    foreach (var c in o.ComponentList)
                    {
                        if (c is not Transform && c.Awoken && c.enabled && !c.IsDestroyed) Call(c, static x => x.OnDisable());
                    }
                }
                foreach (var o in subtree)
                {
                    foreach (var c in o.ComponentList)
                    {
                        if (c is not Transform && c.Awoken && !c.IsDestroyed) Call(c, static x => x.OnDestroy());
                    }
                }
                // Only the subtree's root is unlinked; parent and child links inside the subtree
                // stay as they were.
                go.transform.DetachFromParent();
                foreach (var o in subtree)
                {
                    foreach (var c in o.ComponentList) MarkComponentRemoved(c);
                    o.IsDestroyed = true;
                }
                subtree.Clear();
                _spareSubtree = subtree;
                break;
            case Component c:
                if (c.gameObject.IsDestroyed) { MarkComponentRemoved(c); break; }
                if (c.Awoken && c.enabled && c.gameObject.ActiveInHierarchy) Call(c, static x => x.OnDisable());
                if (c.Awoken) Call(c, static x => x.OnDestroy());
                MarkComponentRemoved(c);
                c.gameObject.RemoveComponentEntry(c);
                break;
        }
        _removalsDirty = true;
    }

    private void MarkComponentRemoved(Component c)
    {
        if (c.IsDestroyed) return;
        // Set before the systems are told, so a nested call for the same component returns at the
        // check above.
        c.IsDestroyed = true;
        Scheduler.Cancel(c, null);
        foreach (var s in _systems) Guard(s, static (sys, comp) => sys.ComponentRemoved(comp), c);
    }

    private static void CollectSubtree(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        foreach (var child in go.transform.ChildList) CollectSubtree(child.gameObject, into);
    }

    /// <summary>
    /// RemoveAll keeps the survivors in order, which the creation-order updates and searches depend
    /// on.
    /// </summary>
    private void CompactLists()
    {
        _removalsDirty = false;
        _objects.RemoveAll(static o => o.IsDestroyed);
        _allComponents.RemoveAll(static c => c.IsDestroyed);
        _updaters.RemoveAll(static c => c.IsDestroyed);
        _lateUpdaters.RemoveAll(static c => c.IsDestroyed);
        _guiComponents.RemoveAll(static c => c.IsDestroyed);
        _startQueue.RemoveAll(static c => c.IsDestroyed);
        _pendingAwake.RemoveAll(static c => c.IsDestroyed);
        _timedDestroys.RemoveAll(static e => e.Target.IsDestroyed);
    }

    /// <summary>Removes, at once, every object of the given scenes (or all but the kept ones). Used by scene loads.</summary>
    internal void RemoveObjectsForLoad(Func<GameObject, bool> shouldRemove)
    {
        // The list is a snapshot, since removal callbacks may create objects and so change
        // _objects during the walk. Only roots are tested; descendants go with their root whatever
        // shouldRemove would say of them.
        var roots = _objects.Where(o => !o.IsDestroyed && o.transform.Parent is null && shouldRemove(o)).ToList();
        foreach (var root in roots)
        {
            root.DestroyRequested = true;
            RemoveNow(root);
        }
        // Requests raised by their OnDestroy for objects that are already gone are moot.
        CompactLists();
    }
}
