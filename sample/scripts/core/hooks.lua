-- The client's hooks: the way the scripts tell the battle what changed on their side.

local hooks = {}

--- Raises the hook `name` of CS4Lua. A hook that nothing listens to is nil, and is skipped.
function hooks.raise(name, ...)
    local hook = Native.CS4Lua[name]
    if hook then
        hook(...)
    end
end

return hooks
