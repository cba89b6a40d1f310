-- The menu: one tile for each of ui.menu_entries.

local Screen = require "ui.screen"
local class = require "core.class"
local entries = require "ui.menu_entries"
local screens = require "ui.screens"
local text = require "core.text"

local Menu = class(Screen)

function Menu:on_open()
    self:set_text("Panel/Ribbon/Title", text.get("Menu"))
    for _, entry in ipairs(entries) do
        if not entry.is_offered or entry.is_offered() then
            self:add_tile(entry)
        end
    end
end

function Menu:add_tile(entry)
    local tile = self:add_copy("Panel/Tile", entry.name .. "Tile")
    tile:set_text("Text", text.get(entry.name))
    tile:set_image("Icon", ("UI/Icons/%s.png"):format(entry.icon))
    tile:on_click(".", function()
        self:close()
        if entry.screen then
            screens.open(entry.screen)
        else
            entry.run()
        end
    end)
end

return Menu
