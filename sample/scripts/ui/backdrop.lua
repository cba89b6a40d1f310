-- Blurs what lies behind dialogs. One snapshot is taken as the first veiled screen opens, and stays behind the lowest.

local events = require "core.events"

local Blur = Native.BlurShotManager

local veiled = {}

events.on("screen_opening", function(_, template)
    if #veiled == 0 and template.Transform:Find("Veil") then
        Blur.Lua_Snapshot(false)
    end
end)

events.on("screen_opened", function(_, screen)
    if screen.gameObject.ActiveSelf and screen.transform:Find("Veil") then
        table.insert(veiled, screen)
        Blur.Lua_Mount(veiled[1].gameObject, 0)
    end
end)

events.on("screen_closed", function(name)
    for place, screen in ipairs(veiled) do
        if screen.name == name then
            table.remove(veiled, place)
            if veiled[1] then
                Blur.Lua_Mount(veiled[1].gameObject, 0)
            else
                Blur.Lua_Remove()
            end
            return
        end
    end
end)
