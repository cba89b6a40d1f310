-- The base class of screens. The client makes one table for each open screen, with the screen's module as its class.
--
-- A screen may set `layer` ("page", "hud", "dialog" or "overlay") and define on_open(...), on_close() and Update().
-- A "Panel" child pops in, and a "Panel/Close" button closes the screen.

local View = require "ui.view"
local class = require "core.class"
local events = require "core.events"
local screens = require "ui.screens"
local timers = require "core.timers"

local POP_FROM, POP_SECONDS = 0.85, 0.2

local Screen = class(View, { layer = "dialog" })

function Screen:Awake()
    self.clean_ups = {}

    local panel = self.transform:Find("Panel")
    if panel then
        panel.LocalScale = Native.Vector3.One * POP_FROM
        panel:TweenScale(1, POP_SECONDS):WithEase(Native.Ease.OutBack):Unscaled()
    end
    if self.transform:Find("Panel/Close") then
        self:on_click("Panel/Close", function()
            self:on_back()
        end)
    end
end

function Screen:__OnDestroy()
    for _, clean_up in ipairs(self.clean_ups) do
        clean_up()
    end
    self:on_close()
end

function Screen:on_open() end

function Screen:on_close() end

--- The close button was pressed, or Escape while this was the top dialog.
function Screen:on_back()
    self:close()
end

function Screen:close()
    screens.close(self.name)
end

--- Calls the method `handler` on each `event` for as long as the screen is open.
function Screen:listen(event, handler)
    table.insert(self.clean_ups, events.on(event, function(...)
        handler(self, ...)
    end))
end

--- Calls the method `handler` every so many seconds for as long as the screen is open.
function Screen:every(seconds, handler)
    table.insert(self.clean_ups, timers.every(seconds, function()
        handler(self)
    end))
end

return Screen
