-- The party's log: a dynamic grid loop whose rows are as high as their texts.

local Screen = require "ui.screen"
local View = require "ui.view"
local class = require "core.class"
local journal = require "server.journal"
local text = require "core.text"

local CONTENT = "Panel/List/Viewport/Content"
-- Enough of the lowest rows to overfill the view.
local CELLS = 11
local HEIGHT_WITHOUT_BODY = 88

local Journal = class(Screen)

function Journal:on_open()
    self:set_text("Panel/Ribbon/Title", text.get("Log"))
    self:add_cells("Panel/Row", CONTENT, CELLS)
    self.list = self:get(CONTENT, "DynamicGridLoop")
    self.list:BindInitializeItem(self.fill, self)
    self.list:InitList()
    self:listen("journal_changed", self.refresh)
    self:refresh()
end

-- A new entry moves every row, so the list starts over from the top.
function Journal:refresh()
    self.list.maxIndex = #journal.entries()
    self.list:InitHead(0)
    self.list:ResetPosition()
    self.list:RequestReflesh(nil)
    self.list:refleshSourceData()
    self.list:ResetChildPosition()
end

function Journal:fill(cell, index)
    local row, entry = View.of(cell), journal.entries()[index + 1]
    local subject = entry.subject and text.get(entry.subject)
    row:set_image("Icon", ("UI/Icons/%s.png"):format(entry.icon))
    row:set_text("Title", text.get(entry.title, subject))
    row:set_text("Body", text.get(entry.body, subject))

    local body_height = Native.Layout.PreferredSize(row:find("Body").Transform, Native.Axis.Vertical)
    row.transform:SetSize(Native.Axis.Vertical, HEIGHT_WITHOUT_BODY + body_height)
end

return Journal
