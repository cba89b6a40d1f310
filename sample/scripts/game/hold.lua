-- Holds the world still while something covers it: a menu over the whole display, or the fruit game. Nothing moves,
-- fights or gathers under it, and the time limits of runs stand still.
-- Emits "world_held" (is_held) when that changes.

local events = require "core.events"
local screens = require "ui.screens"

local hold = {}

local reasons = {}
local is_held = false

local function apply()
    local should_hold = next(reasons) ~= nil
    if should_hold ~= is_held then
        is_held = should_hold
        Native.Client.IsPauseTime = is_held
        events.emit("world_held", is_held)
    end
end

--- Holds the world for one more `reason`, or lets that one go.
function hold.set(reason, should_hold)
    reasons[reason] = should_hold or nil
    apply()
end

function hold.is_held()
    return is_held
end

local function hold_for_menus()
    hold.set("menu", screens.is_covered())
end

events.on("screen_opened", hold_for_menus)
events.on("screen_closed", hold_for_menus)
events.on("quitting", function()
    reasons = {}
    apply()
end)

return hold
