-- Named events, by which the scripts tell one another what happened.

local events = {}

-- Lists are replaced, never changed, so a listener may come or go while its event is being delivered.
local listeners = {}

--- Calls `handler` with the arguments of each later `name` event. Answers a function that stops it.
function events.on(name, handler)
    local listener = { handler = handler }
    local list = { table.unpack(listeners[name] or {}) }
    list[#list + 1] = listener
    listeners[name] = list

    return function()
        listener.handler = nil
        local remaining = {}
        for _, other in ipairs(listeners[name]) do
            remaining[#remaining + 1] = other.handler and other
        end
        listeners[name] = remaining
    end
end

function events.emit(name, ...)
    local list = listeners[name]
    for index = 1, list and #list or 0 do
        local handler = list[index].handler
        if handler then
            handler(...)
        end
    end
end

--- A function that emits `name` with its own arguments: the whole body of an entry point that is only a notice.
function events.relay(name)
    return function(...)
        events.emit(name, ...)
    end
end

return events
