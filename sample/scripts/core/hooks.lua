-- The client's hooks: how the scripts tell the battle what changed on their side, and hear of its events.

local events = require "core.events"

local hooks = {}

--- Raises the hook `name` of CS4Lua. A hook that nothing listens to is nil, and is skipped.
function hooks.raise(name, ...)
    local hook = Native.CS4Lua[name]
    if hook then
        hook(...)
    end
end

--- Adds a handler to the hook `name` of BattleEvent. The hooks outlive a restart, so it is taken off again then.
function hooks.listen_to_battle(name, handler)
    local hub = Native.BattleEvent
    hub[name] = hub[name] and hub[name] + handler or handler
    events.on("quitting", function()
        hub[name] = hub[name] ~= handler and hub[name] - handler or nil
    end)
end

return hooks
